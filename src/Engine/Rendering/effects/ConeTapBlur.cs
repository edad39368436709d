namespace Engine.Rendering;

/// <summary>
/// The blur under the glow and soft-focus effects: the picture reduced to a quarter of its width
/// and height, then blurred by repeated four-tap passes whose tap distance grows by the spread
/// each pass.
/// </summary>
public static class ConeTapBlur
{
    public const string OffsetProperty = "_Offset";

    /// <summary>A blurred quarter-size copy of <paramref name="source"/>; give it back with <see cref="RenderTexture.ReleaseTemporary"/>.</summary>
    public static RenderTexture Down(RenderTexture source, Material downsample, Material coneTap, int iterations, float spread)
    {
        var width = Math.Max(1, source.Width / 4);
        var height = Math.Max(1, source.Height / 4);
        var current = RenderTexture.GetTemporary(width, height);
        downsample.SetFloat(OffsetProperty, 1f);
        Graphics.Blit(source, current, downsample);
        for (var i = 0; i < iterations; i++)
        {
            var next = RenderTexture.GetTemporary(width, height);
            coneTap.SetFloat(OffsetProperty, 0.5f + i * spread);
            Graphics.Blit(current, next, coneTap);
            RenderTexture.ReleaseTemporary(current);
            current = next;
        }
        return current;
    }
}
