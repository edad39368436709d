using System.Numerics;

namespace Engine.Maths;

/// <summary>Rotation helpers beyond what System.Numerics offers.</summary>
public static class QuaternionUtil
{
    /// <summary>Spherical blend along the shorter arc; the factor is clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Slerp(a, b, MathUtil.Clamp01(t));

    /// <summary>The angle in degrees of the rotation that turns a into b.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        // Tiny differences come from rounding, not from a real turn.
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * MathUtil.Rad2Deg;
    }
}
