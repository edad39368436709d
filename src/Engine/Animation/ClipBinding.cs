/*
 * Ties a clip's curves to transforms once, at construction, so that Sample only evaluates curves
 * and writes poses. Curves that move the same transform share one Part, which also holds the rest
 * values used for unanimated axes. ClipPlayer keeps one binding per clip and passes Sample a time
 * that ClipTiming has already mapped into the clip.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A clip's curves tied to the parts of one object. Values a clip does not animate keep
/// the pose the part had when first bound, so a clip that only swings an arm leaves the
/// arm's other angles alone.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Part[] _parts;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        var parts = new Dictionary<Transform, Part>();
        foreach (var curve in clip.Curves)
        {
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target is null)
            {
                Log.Warning($"Clip {clip.Name} animates {curve.Path}, which {root.Name} does not have.");
                continue;
            }
            // A later curve for the same transform and property replaces the earlier one in its
            // slot.
            if (!parts.TryGetValue(target, out var part)) parts[target] = part = new Part(target);
            part.Curves[(int)curve.Property] = curve.Curve;
        }
        _parts = [.. parts.Values];
    }

    /// <summary>
    /// Writes a position, rotation or scale only if at least one of its three axes has a curve.
    /// With a RotationX curve alone, Y and Z are set back to their rest angles on every call, while
    /// position and scale stay free for other code to move.
    /// </summary>
    public void Sample(float time)
    {
        foreach (var part in _parts)
        {
            if (!part.Target.IsAlive()) continue;
            var c = part.Curves;
            if (c[0] is not null || c[1] is not null || c[2] is not null)
                part.Target.LocalPosition = Pick(c, 0, part.RestPosition, time);
            if (c[3] is not null || c[4] is not null || c[5] is not null)
                part.Target.LocalEulerAngles = Pick(c, 3, part.RestEuler, time);
            if (c[6] is not null || c[7] is not null || c[8] is not null)
                part.Target.LocalScale = Pick(c, 6, part.RestScale, time);
        }
    }

    private static Vector3 Pick(Curve?[] curves, int first, Vector3 rest, float time) => new(
        curves[first]?.Evaluate(time) ?? rest.X,
        curves[first + 1]?.Evaluate(time) ?? rest.Y,
        curves[first + 2]?.Evaluate(time) ?? rest.Z);

    private sealed class Part(Transform target)
    {
        public readonly Transform Target = target;
        /// <summary>
        /// Indexed by the number of ClipProperty: 0 to 2 position, 3 to 5 rotation, 6 to 8 scale.
        /// Reordering that enum breaks Sample.
        /// </summary>
        public readonly Curve?[] Curves = new Curve?[9];
        public readonly Vector3 RestPosition = target.LocalPosition;
        public readonly Vector3 RestEuler = target.LocalEulerAngles;
        public readonly Vector3 RestScale = target.LocalScale;
    }
}
