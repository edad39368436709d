using Engine.Rendering;

/// <summary>Brightness, saturation and contrast of the camera's picture; the kill cam darkens its replay with it.</summary>
public class ColorAdjustEffect : PostEffectBase
{
    public float brightness = 1f;

    public float saturation = 1f;

    public float contrast = 1f;

    public ColorAdjustEffect() => shader = Shader.ColorAdjust;

    /// <summary>At 1, 1, 1 the shader gives back each colour as it is.</summary>
    public override bool LeavesPictureUnchanged => brightness == 1f && saturation == 1f && contrast == 1f;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (_Material is not { } material)
        {
            Graphics.Blit(source, destination);
            return;
        }
        material.SetFloat("_Brightness", brightness);
        material.SetFloat("_Saturation", saturation);
        material.SetFloat("_Contrast", contrast);
        Graphics.Blit(source, destination, material);
    }
}
