using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A blurred copy of the picture's bright parts added back over it, tinted and scaled by the
/// intensity: the weapon viewer switches it on for the flash of an upgrade.
/// </summary>
public class GlowEffect : Component, IImageEffect
{
    public float glowIntensity = 1.5f;

    public int blurIterations = 3;

    public float blurSpread = 0.7f;

    public Color glowTint = new(1f, 1f, 1f, 0f);

    public Shader? compositeShader = Shader.GlowComposite;

    public Shader? blurShader = Shader.ConeTapBlur;

    public Shader? downsampleShader = Shader.ConeTapBlur;

    /// <summary>
    /// Only brightness above this (0..1) glows. Our pictures carry no glow mask in their alpha,
    /// so the composite picks the bright parts itself; a bright sky would wash out at 0.
    /// </summary>
    public float threshold = 0.55f;

    private Material? _compositeMaterial;
    private Material? _blurMaterial;
    private Material? _downsampleMaterial;

    protected override void Start()
    {
        if (!SystemInfo.SupportsImageEffects)
        {
            Enabled = false;
            return;
        }
        if (downsampleShader is null)
        {
            Log.Error("No downsample shader assigned! Disabling glow.");
            Enabled = false;
            return;
        }
        if (compositeShader is null || blurShader is null || !Shader.IsSupported(downsampleShader)) Enabled = false;
    }

    /// <summary>Without intensity or tint nothing is added back over the picture.</summary>
    public bool LeavesPictureUnchanged => compositeShader is null || blurShader is null || downsampleShader is null
        || glowIntensity <= 0f || (glowTint.R <= 0f && glowTint.G <= 0f && glowTint.B <= 0f);

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (compositeShader is null || blurShader is null || downsampleShader is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        glowIntensity = Math.Clamp(glowIntensity, 0f, 10f);
        blurIterations = Math.Clamp(blurIterations, 0, 30);
        blurSpread = Math.Clamp(blurSpread, 0.5f, 1f);
        _compositeMaterial ??= new Material(compositeShader) { Name = "Glow composite" };
        _blurMaterial ??= new Material(blurShader) { Name = "Glow blur" };
        _downsampleMaterial ??= new Material(downsampleShader) { Name = "Glow down-sample" };

        var glow = ConeTapBlur.Down(source, _downsampleMaterial, _blurMaterial, blurIterations, blurSpread);
        _compositeMaterial.SetTexture("_GlowTex", glow);
        _compositeMaterial.SetColor(Material.ColorProperty, glowTint);
        _compositeMaterial.SetFloat("_Intensity", glowIntensity);
        _compositeMaterial.SetFloat("_Threshold", Math.Clamp(threshold, 0f, 0.99f));
        Graphics.Blit(source, destination, _compositeMaterial);
        RenderTexture.ReleaseTemporary(glow);
    }
}
