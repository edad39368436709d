using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>One designer-chosen image pass over the camera's picture (<see cref="mat"/>), or a plain copy without one.</summary>
public class PostProcessing : Component, IImageEffect
{
    public Material? mat;

    protected override void Start()
    {
        if (SystemInfo.SupportsImageEffects && SystemInfo.SupportsRenderTextures) return;
        Log.Warning("This platform dont support postprocssing");
        Enabled = false;
    }

    public void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination, mat);
}
