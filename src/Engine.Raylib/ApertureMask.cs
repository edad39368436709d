using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Fills the depth buffer at the near plane wherever the interface covers a camera's picture
/// around its <see cref="ViewAperture"/>, before the scene is drawn: every later fragment there
/// fails the depth test, so the rasteriser shades nothing the player cannot see.
/// </summary>
internal static class ApertureMask
{
    // Steps around the circle; a multiple of 8 puts a step on each corner of the bounding square.
    private const int Steps = 64;

    /// <summary>
    /// Masks the covered parts of a <paramref name="width"/> by <paramref name="height"/> viewport
    /// whose bottom left lies at <paramref name="pictureOrigin"/> in the aperture's pixels.
    /// </summary>
    public static void Fill(ViewAperture aperture, Vector2 pictureOrigin, int width, int height)
    {
        var centre = aperture.Centre - pictureOrigin;
        var radius = aperture.Radius;
        if (radius <= 0f) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);

        // The ring between the circle and its square: the polygon's corners stand out a little
        // so its edges stay outside the circle, each step runs out to the square along its rays.
        var outset = radius / MathF.Cos(MathF.PI / Steps);
        for (var i = 0; i < Steps; i++)
        {
            var (inner0, outer0) = Ray(centre, radius, outset, i);
            var (inner1, outer1) = Ray(centre, radius, outset, i + 1);
            Quad(inner0, outer0, outer1, inner1, width, height);
        }
        // The sides beyond the square, the whole height of the picture.
        float left = centre.X - radius, right = centre.X + radius;
        if (left > 0f) Quad(new(0f, 0f), new(left, 0f), new(left, height), new(0f, height), width, height);
        if (right < width) Quad(new(right, 0f), new(width, 0f), new(width, height), new(right, height), width, height);

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ColorMask(true, true, true, true);
    }

    // The step's point just outside the circle and the point of the square on the same ray.
    private static (Vector2 Inner, Vector2 Outer) Ray(Vector2 centre, float radius, float outset, int step)
    {
        var (sin, cos) = MathF.SinCos(step * MathF.Tau / Steps);
        var direction = new Vector2(cos, sin);
        var toSquare = radius / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        // Never inside the polygon's corner, where the square's middle of a side is nearer than it.
        return (centre + direction * outset, centre + direction * MathF.Max(toSquare, outset));
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int width, int height)
    {
        Vertex(a, width, height);
        Vertex(b, width, height);
        Vertex(c, width, height);
        Vertex(a, width, height);
        Vertex(c, width, height);
        Vertex(d, width, height);
    }

    // At the near plane (-1), so the scene's every depth lies behind it.
    private static void Vertex(Vector2 pixel, int width, int height) =>
        Rlgl.Vertex3f(pixel.X / width * 2f - 1f, pixel.Y / height * 2f - 1f, -1f);
}
