using Engine.Core;

namespace Engine.Animation;

/// <summary>Maps play time onto clip time and fires the events a span of play time passes.</summary>
internal static class ClipTiming
{
    public static float Sample(float time, float length, WrapMode mode) => length <= 0 ? 0 : mode switch
    {
        WrapMode.Loop => Repeat(time, length),
        WrapMode.PingPong => length - MathF.Abs(Repeat(time, 2 * length) - length),
        _ => Math.Clamp(time, 0, length),
    };

    /// <summary>
    /// Fires the events between play times <paramref name="from"/> and <paramref name="to"/> (forwards
    /// or backwards); a looping clip fires them again on every pass. A <paramref name="from"/> of
    /// <see cref="float.NegativeInfinity"/> marks a fresh start, so events at time 0 fire too.
    /// </summary>
    public static void FireSpan(AnimationClip clip, SceneObject target, float from, float to, bool looping)
    {
        var length = clip.Duration;
        if (clip.Events.Count == 0 || length <= 0) return;
        var start = float.IsNegativeInfinity(from) ? -1f : from;
        if (!looping || to < start)
        {
            clip.FireEvents(target, Math.Clamp(start, -1f, length), Math.Clamp(to, -1f, length));
            return;
        }
        var first = (int)MathF.Floor(MathF.Max(start, 0) / length);
        var last = (int)MathF.Floor(to / length);
        // A frame that spans hundreds of passes fires each event a bounded number of times.
        for (var pass = first; pass <= last && pass < first + 16; pass++)
        {
            var offset = pass * length;
            // Each new pass starts afresh, so its events at time 0 fire too.
            var segmentFrom = pass == first ? start - offset : -1f;
            clip.FireEvents(target, segmentFrom, MathF.Min(to, offset + length) - offset);
        }
    }

    private static float Repeat(float t, float length) => t - MathF.Floor(t / length) * length;
}
