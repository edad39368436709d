using System.Numerics;
using Engine.Core;
using Engine.UI.Tweening;

namespace UIFrame;

/// <summary>Shortcuts into the value tweens; every tween has its transform as target, so <see cref="DOKill"/> stops it.</summary>
public static class TweenHelper
{
    /// <summary>Moves only the local y, rounding to whole units with <paramref name="snapping"/>.</summary>
    public static ValueTween DOLocalMoveY(Transform target, float endValue, float duration, bool snapping) =>
        Tweens.LocalMoveY(target, endValue, duration, snapping);

    public static ValueTween DOScale(Transform target, Vector3 endValue, float duration) => Tweens.Scale(target, endValue, duration);

    public static ValueTween DOScale(Transform target, float endValue, float duration) => Tweens.Scale(target, endValue, duration);

    /// <summary>Stops the target's tweens, completing them first with <paramref name="complete"/>; returns how many stopped.</summary>
    public static int DOKill(Transform target, bool complete) => Tweens.Kill(target, complete);
}
