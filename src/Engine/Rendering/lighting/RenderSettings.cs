using Engine.Maths;

namespace Engine.Rendering;

/// <summary>The scene-wide look: fog, ambient light and the sky colour. One set per running engine.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public float FogDensity { get; set; } = 0.01f;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>What cameras that clear to the sky show behind everything when no sky material is set.</summary>
    public Color SkyColor { get; set; } = new(0.53f, 0.7f, 0.88f, 1f);

    /// <summary>The sky material drawn behind everything by cameras that clear to the sky; null for the plain <see cref="SkyColor"/>.</summary>
    public Material? Skybox { get; set; }

    /// <summary>The settings of the running engine.</summary>
    public static RenderSettings Current => RenderWorld.Current.Settings;
}
