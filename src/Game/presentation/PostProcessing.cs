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

    /// <summary>Without a material, or with the plain copy, the pass is a copy.</summary>
    public bool LeavesPictureUnchanged => mat is null || mat.Shader == Shader.Copy;

    public void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination, mat);
}
