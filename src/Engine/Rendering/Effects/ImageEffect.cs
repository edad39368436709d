using Engine.Core;

namespace Engine.Rendering.Effects;

/// <summary>Base of the built-in picture effects on a camera: one material of the effect's image shader, made on first use.</summary>
public abstract class ImageEffect : Component, IImageEffect
{
    private Material? _material;

    protected abstract Shader EffectShader { get; }

    protected Material EffectMaterial => _material ??= new Material(EffectShader) { Name = GetType().Name };

    public abstract void OnRenderImage(RenderTexture source, RenderTexture destination);
}
