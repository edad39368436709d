using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>Soft focus over the camera's picture (the kill cam's arrival): a cone-tap blur scaled back up.</summary>
public class BlurEffect : Component, IImageEffect
{
    public int iterations = 3;

    public float blurSpread = 0.6f;

    public Shader? blurShader = Shader.ConeTapBlur;

    // Every blur draws the same passes, so one material serves them all; it lives with the run's render world.
    private static readonly RunSlot<Material> _sharedMaterial = new();

    private static Material? SharedMaterial(Shader? blur)
    {
        if (blur is null) return null;
        return _sharedMaterial.Value ??= new Material(blur) { Name = "BlurEffect" };
    }

    protected override void Start()
    {
        if (SystemInfo.SupportsImageEffects && blurShader is not null && Shader.IsSupported(blurShader)) return;
        Enabled = false;
    }

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (SharedMaterial(blurShader) is not { } material)
        {
            Graphics.Blit(source, destination);
            return;
        }
        var blurred = ConeTapBlur.Down(source, material, material, Math.Max(0, iterations), blurSpread);
        Graphics.Blit(blurred, destination);
        RenderTexture.ReleaseTemporary(blurred);
    }
}
