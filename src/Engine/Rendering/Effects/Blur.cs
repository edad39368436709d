namespace Engine.Rendering.Effects;

/// <summary>
/// Soft focus: the picture is reduced to a quarter of its width and height, blurred by
/// repeated four-tap passes whose tap distance grows by the spread each pass, and scaled back.
/// </summary>
public sealed class Blur : ImageEffect
{
    public int Iterations = 3;

    public float BlurSpread = 0.6f;

    protected override Shader EffectShader => Shader.ConeTapBlur;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var blurred = BlurDown(source, EffectMaterial, Math.Clamp(Iterations, 0, 30), BlurSpread);
        Graphics.Blit(blurred, destination);
        RenderTexture.ReleaseTemporary(blurred);
    }

    /// <summary>A blurred quarter-size copy of <paramref name="source"/>; release it with <see cref="RenderTexture.ReleaseTemporary"/>.</summary>
    internal static RenderTexture BlurDown(RenderTexture source, Material coneTap, int iterations, float spread)
    {
        var width = Math.Max(1, source.Width / 4);
        var height = Math.Max(1, source.Height / 4);
        var current = RenderTexture.GetTemporary(width, height);
        coneTap.SetFloat("_Offset", 1f);
        Graphics.Blit(source, current, coneTap);
        for (var i = 0; i < iterations; i++)
        {
            var next = RenderTexture.GetTemporary(width, height);
            coneTap.SetFloat("_Offset", 0.5f + i * spread);
            Graphics.Blit(current, next, coneTap);
            RenderTexture.ReleaseTemporary(current);
            current = next;
        }
        return current;
    }
}
