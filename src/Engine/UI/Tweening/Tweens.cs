using System.Numerics;
using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>
/// Starts value tweens: each takes the value's state when it starts and moves it to the end
/// value over a duration (ease <see cref="Ease.OutQuad"/> unless set). Tweens of a transform
/// have it as their target, so <see cref="Kill"/> can stop them.
/// </summary>
public static class Tweens
{
    public static ValueTween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var start = 0f;
        return TweenRunner.Add(new ValueTween(null, duration, () => start = getter(), t => setter(start + (end - start) * t)));
    }

    public static ValueTween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        var start = Vector3.Zero;
        return TweenRunner.Add(new ValueTween(null, duration, () => start = getter(), t => setter(start + (end - start) * t)));
    }

    public static ValueTween LocalMove(Transform transform, Vector3 end, float duration, bool snapping = false)
    {
        var start = Vector3.Zero;
        return TweenRunner.Add(new ValueTween(transform, duration, () => start = transform.LocalPosition,
            t => transform.LocalPosition = Snap(start + (end - start) * t, snapping)));
    }

    /// <summary>Moves only the local y; x and z stay where they are while it runs.</summary>
    public static ValueTween LocalMoveY(Transform transform, float end, float duration, bool snapping = false)
    {
        var start = 0f;
        return TweenRunner.Add(new ValueTween(transform, duration, () => start = transform.LocalPosition.Y, t =>
        {
            var y = start + (end - start) * t;
            transform.LocalPosition = transform.LocalPosition with { Y = snapping ? MathF.Round(y) : y };
        }));
    }

    /// <summary>Moves only the local x.</summary>
    public static ValueTween LocalMoveX(Transform transform, float end, float duration, bool snapping = false)
    {
        var start = 0f;
        return TweenRunner.Add(new ValueTween(transform, duration, () => start = transform.LocalPosition.X, t =>
        {
            var x = start + (end - start) * t;
            transform.LocalPosition = transform.LocalPosition with { X = snapping ? MathF.Round(x) : x };
        }));
    }

    public static ValueTween Scale(Transform transform, Vector3 end, float duration)
    {
        var start = Vector3.One;
        return TweenRunner.Add(new ValueTween(transform, duration, () => start = transform.LocalScale,
            t => transform.LocalScale = start + (end - start) * t));
    }

    public static ValueTween Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>An empty sequence, started at once; fill it in the same frame.</summary>
    public static TweenSequence Sequence() => TweenRunner.Add(new TweenSequence());

    /// <summary>Stops every running tween whose target is <paramref name="target"/> (finishing them first with <paramref name="complete"/>); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var count = 0;
        foreach (var tween in TweenRunner.Current.Running.ToArray())
        {
            if (!tween.IsActive || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            TweenRunner.Detach(tween);
            count++;
        }
        return count;
    }

    public static bool IsTweening(object target) =>
        TweenRunner.Current.Running.Any(t => t.IsActive && ReferenceEquals(t.Target, target));

    private static Vector3 Snap(Vector3 v, bool snapping) =>
        snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
}
