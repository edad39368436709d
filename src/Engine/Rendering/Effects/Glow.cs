/*
 * Blurs the source into a small temporary texture with one material, then composites that texture
 * over the source with the effect's own material.
 */
using Engine.Maths;

namespace Engine.Rendering.Effects;

/// <summary>A blurred copy of the picture's bright parts added back over it, tinted and scaled by the intensity.</summary>
public sealed class Glow : ImageEffect
{
    private Material? _coneTap;

    public float GlowIntensity = 1.5f;

    public int BlurIterations = 3;

    public float BlurSpread = 0.7f;

    public Color GlowTint = new(1f, 1f, 1f, 0f);

    /// <summary>Only brightness above this (0..1) glows.</summary>
    public float Threshold = 0.7f;

    protected override Shader EffectShader => Shader.GlowComposite;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        _coneTap ??= new Material(Shader.ConeTapBlur) { Name = "Glow blur" };
        // A 1280x720 source gives a 320x180 glow; with the default three iterations and 0.7
        // spread, the tap offsets after the first reduction are 0.5, 1.2 and 1.9.
        var glow = Blur.BlurDown(source, _coneTap, Math.Clamp(BlurIterations, 0, 30), Math.Clamp(BlurSpread, 0.5f, 1f));
        EffectMaterial.SetTexture("_GlowTex", glow);
        EffectMaterial.SetColor(Material.ColorProperty, GlowTint);
        EffectMaterial.SetFloat("_Intensity", Math.Clamp(GlowIntensity, 0f, 10f));
        EffectMaterial.SetFloat("_Threshold", Math.Clamp(Threshold, 0f, 0.99f));
        Graphics.Blit(source, destination, EffectMaterial);
        // The composite samples this texture, so it goes back only after the blit.
        RenderTexture.ReleaseTemporary(glow);
    }
}
