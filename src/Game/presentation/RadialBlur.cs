using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Smears the picture away from a centre point, as in a fast zoom: the kill cam's motion blur.
/// The shader's names are crossed over: the radius drives "_BlurStrength" and the strength
/// "_BlurWidth", and the kill cam's curves were tuned that way.
/// </summary>
public class RadialBlur : Component, IImageEffect
{
    public Shader? rbShader = Shader.RadialBlur;

    public float blurRadius = 2.2f;

    public float blurStrengh = 1f;

    /// <summary>The still point, from (-1, -1) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 blurCenter;

    public float uniformBlur;

    public Material? rbMaterial;

    protected override void Start()
    {
        if (rbShader is null) Log.Error("shader missing!");
    }

    /// <summary>The material of <see cref="rbShader"/>, made on first use; null without a shader.</summary>
    public Material? Material => rbMaterial ??= rbShader is null ? null : new Material(rbShader) { Name = "RadialBlur" };

    /// <summary>With no radius and no uniform part every pixel keeps its own colour.</summary>
    public bool LeavesPictureUnchanged => rbShader is null || (blurRadius <= 0f && uniformBlur <= 0f);

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (Material is not { } material)
        {
            Graphics.Blit(source, destination);
            return;
        }
        material.SetFloat("_BlurStrength", blurRadius);
        material.SetFloat("_BlurWidth", blurStrengh);
        material.SetVector("_BlurCenter", new Vector4(blurCenter / 2f, 0f, 0f));
        material.SetFloat("_UniformBlur", uniformBlur);
        Graphics.Blit(source, destination, material);
    }
}
