using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// Baked light we make ourselves for a box: every face's texture coordinates run 0..1, so one
/// picture serves all faces, dark where a face meets the ground and the corners and bright up
/// where the sky reaches.
/// </summary>
public static class GeneratedLightmap
{
    public const int Size = 64;

    /// <summary>Shadow at the foot (v = 0) fading to full light above, with a soft darkening at the side edges.</summary>
    public static Texture2D Occlusion(float footShadow = 0.45f, float edgeShadow = 0.25f)
    {
        var picture = new Texture2D(Size, Size) { Name = "Generated lightmap", WrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            var v = (y + 0.5f) / Size;
            var foot = 1f - footShadow * MathF.Pow(1f - v, 3f);
            for (var x = 0; x < Size; x++)
            {
                var u = (x + 0.5f) / Size;
                var edge = 1f - edgeShadow * MathF.Pow(MathF.Abs(u * 2f - 1f), 6f);
                var light = foot * edge;
                pixels[y * Size + x] = new Color(light, light * 0.98f, light * 0.94f, 1f);
            }
        }
        picture.SetPixels(pixels);
        picture.Apply();
        return picture;
    }
}
