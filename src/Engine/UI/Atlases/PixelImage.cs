/*
 * Stores four bytes per pixel, with colour not multiplied by alpha. The rounded rectangle, circle
 * and triangle work out a coverage for each pixel and pass it to Blend, which mixes the colour
 * with the stored one and writes through SetPixel. SetPixel, Fill and Blit replace what is there,
 * alpha included. Writes outside the picture are dropped, so shapes may overhang its edges.
 */
using Engine.Maths;
using Engine.UI.Drawing;

namespace Engine.UI.Atlases;

/// <summary>
/// A picture held as RGBA bytes, row by row from the top, drawn in code or decoded from a PNG.
/// Drawing calls blend over what is there, so shapes can be layered.
/// </summary>
public sealed class PixelImage : IUITexture
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture is at least one pixel each way.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rises with each SetPixel that lands and once per Blit, so a changed value means the picture
    /// was written to. Direct writes to Pixels do not raise it.
    /// </summary>
    public int Version { get; private set; }

    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        // There is no range check on x and y here: Blend tests them first and AtlasBuilder.Extrude
        // clamps them.
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Writes a pixel as it is, without blending.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        // The cast turns a negative number into a huge one, so one comparison covers both ends.
        if ((uint)x >= Width || (uint)y >= Height) return;
        var i = (y * Width + x) * 4;
        Pixels[i] = color.R8;
        Pixels[i + 1] = color.G8;
        Pixels[i + 2] = color.B8;
        Pixels[i + 3] = color.A8;
        Version++;
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>A rectangle with rounded corners, the edge softened over one pixel.</summary>
    public void FillRoundedRect(int x, int y, int width, int height, float radius, Color color)
    {
        // A radius over half the shorter side would make the lower bound of the clamps below
        // exceed the upper, and Math.Clamp would throw.
        radius = MathF.Min(radius, MathF.Min(width, height) / 2f);
        for (var py = y; py < y + height; py++)
            for (var px = x; px < x + width; px++)
            {
                // Distance outside the rounded shape, measured from the pixel's centre.
                var cx = Math.Clamp(px + 0.5f, x + radius, x + width - radius);
                var cy = Math.Clamp(py + 0.5f, y + radius, y + height - radius);
                // Only in the corners do both differences count, which gives the arc. For a 10x10
                // shape at 0 with radius 3, pixel (0, 0) is measured from (3, 3): 3.54 - 3 = 0.54,
                // so it is left out.
                var d = MathF.Sqrt((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy)) - radius;
                Blend(px, py, color, Math.Clamp(0.5f - d, 0f, 1f));
            }
    }

    public void FillCircle(float centerX, float centerY, float radius, Color color)
    {
        // The box reaches a pixel past the radius to take in the soft edge.
        for (var py = (int)(centerY - radius - 1); py <= centerY + radius + 1; py++)
            for (var px = (int)(centerX - radius - 1); px <= centerX + radius + 1; px++)
            {
                var d = MathF.Sqrt((px + 0.5f - centerX) * (px + 0.5f - centerX) + (py + 0.5f - centerY) * (py + 0.5f - centerY)) - radius;
                // Coverage is 1 from half a pixel inside the edge, 0.5 on it and 0 from half a
                // pixel outside.
                Blend(px, py, color, Math.Clamp(0.5f - d, 0f, 1f));
            }
    }

    /// <summary>A filled triangle (for arrows and play marks).</summary>
    public void FillTriangle(float ax, float ay, float bx, float by, float cx, float cy, Color color)
    {
        var minX = (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx)));
        var maxX = (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)));
        var minY = (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy)));
        var maxY = (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)));
        // Twice the signed area. The weights below are divided by it, so corners may be given in
        // either turning order; zero means the corners lie in one line.
        var area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        if (area == 0f) return;
        for (var py = minY; py <= maxY; py++)
            for (var px = minX; px <= maxX; px++)
            {
                float x = px + 0.5f, y = py + 0.5f;
                var w0 = ((bx - x) * (cy - y) - (by - y) * (cx - x)) / area;
                var w1 = ((cx - x) * (ay - y) - (cy - y) * (ax - x)) / area;
                var w2 = 1f - w0 - w1;
                // A pixel is drawn whole when its centre is inside or on an edge. For corners
                // (0,0), (4,0), (0,4), pixel (1, 1) has weights 0.25, 0.375 and 0.375.
                if (w0 >= 0 && w1 >= 0 && w2 >= 0) Blend(px, py, color, 1f);
            }
    }

    /// <summary>Copies another picture in, its top-left corner at (x, y), without blending.</summary>
    public void Blit(PixelImage source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            var ty = y + sy;
            if ((uint)ty >= Height) continue;
            for (var sx = 0; sx < source.Width; sx++)
            {
                var tx = x + sx;
                if ((uint)tx >= Width) continue;
                Array.Copy(source.Pixels, (sy * source.Width + sx) * 4, Pixels, (ty * Width + tx) * 4, 4);
            }
        }
        Version++;
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        if (coverage <= 0f || (uint)x >= Width || (uint)y >= Height) return;
        var src = color.A * coverage;
        var dst = GetPixel(x, y);
        var outA = src + dst.A * (1f - src);
        if (outA <= 0f) return;
        // Dividing by the resulting alpha keeps the colour at full strength: half-transparent red
        // over a clear pixel gives red 0.5 / 0.5 = 1 with alpha 0.5, not a darkened red.
        SetPixel(x, y, new Color(
            (color.R * src + dst.R * dst.A * (1f - src)) / outA,
            (color.G * src + dst.G * dst.A * (1f - src)) / outA,
            (color.B * src + dst.B * dst.A * (1f - src)) / outA,
            outA));
    }
}
