namespace Engine.Rendering.Effects;

/// <summary>Brightness, saturation and contrast of the camera's picture; 1 leaves each as it is.</summary>
public sealed class ColorAdjust : ImageEffect
{
    public float Brightness = 1f;

    public float Saturation = 1f;

    public float Contrast = 1f;

    protected override Shader EffectShader => Shader.ColorAdjust;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        EffectMaterial.SetFloat("_Brightness", Brightness);
        EffectMaterial.SetFloat("_Saturation", Saturation);
        EffectMaterial.SetFloat("_Contrast", Contrast);
        Graphics.Blit(source, destination, EffectMaterial);
    }
}
