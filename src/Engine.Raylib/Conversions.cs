using System.Numerics;
using EngineColor = Engine.Maths.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Values from the engine's types into Raylib's.</summary>
internal static class Conversions
{
    public static RlColor ToRaylib(this EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector3 Rgb(this EngineColor c) => new(c.R, c.G, c.B);

    public static Vector4 Rgba(this EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// The engine's matrices act on row vectors (v * M); Raylib's on column vectors (M * v),
    /// stored so that the same bytes read as the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);
}
