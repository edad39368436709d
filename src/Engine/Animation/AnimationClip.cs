using Engine.Assets;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Designer data (content/assets/AnimationClip/NAME.json): keyframed curves on the
/// transforms of an object's named parts, and timed events.
/// </summary>
public sealed class AnimationClip : DataAsset
{
    public AnimationClip()
    {
    }

    /// <summary>A clip made in code.</summary>
    public AnimationClip(string name) => Name = name;

    /// <summary>Seconds; 0 means the time of the last key of any curve.</summary>
    public float Length { get; set; }

    public WrapMode WrapMode { get; set; }

    public List<ClipCurve> Curves { get; set; } = [];

    public List<AnimationEvent> Events { get; set; } = [];

    public float Duration => Length > 0 ? Length : Curves.Count == 0 ? 0 : Curves.Max(c => c.Curve.LastKeyTime);

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>
    /// Calls the events whose time lies in (<paramref name="from"/>, <paramref name="to"/>] of clip
    /// time, the start included when <paramref name="from"/> is negative; reversed spans when playing backwards.
    /// </summary>
    internal void FireEvents(SceneObject target, float from, float to)
    {
        if (Events.Count == 0 || from == to) return;
        foreach (var e in Events)
        {
            var passed = to > from ? e.Time > from && e.Time <= to : e.Time < from && e.Time >= to;
            if (!passed || !target.IsAlive()) continue;
            target.SendMessage(e.Function, e.Parameter, SendMessageOptions.DontRequireReceiver);
        }
    }
}
