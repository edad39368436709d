using System.Numerics;

namespace Engine.Rendering.Effects;

/// <summary>Smears the picture away from a centre point, as in a fast zoom.</summary>
public sealed class RadialBlur : ImageEffect
{
    /// <summary>How far the smear reaches.</summary>
    public float BlurStrength = 2.2f;

    /// <summary>How much of the way to the centre each sample steps.</summary>
    public float BlurWidth = 1f;

    /// <summary>The still point, from (-1, -1) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Center;

    /// <summary>Blur everywhere on top of the radial smear, 0 for none.</summary>
    public float UniformBlur;

    protected override Shader EffectShader => Shader.RadialBlur;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        EffectMaterial.SetFloat("_BlurStrength", BlurStrength);
        EffectMaterial.SetFloat("_BlurWidth", BlurWidth);
        EffectMaterial.SetVector("_BlurCenter", new Vector4(Center / 2f, 0, 0));
        EffectMaterial.SetFloat("_UniformBlur", UniformBlur);
        Graphics.Blit(source, destination, EffectMaterial);
    }
}
