using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// The look of a scene part kept with it (fog, sky, ambient light, lightmaps), for scene
/// preparation to copy from the running scene and write back. Its rain children start off: the
/// weather turns them on.
/// </summary>
public class RenderSettingsAdditive : Component
{
    public bool _fog;
    public FogMode _fogMode = FogMode.ExponentialSquared;
    public Color _fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float _fogDensity = 0.01f;
    public float _fogStartDistance;
    public float _fogEndDistance = 300f;
    public Material? _skybox;
    public Color _ambientLight = new(0.2f, 0.2f, 0.2f, 1f);
    public Texture2D?[] m_Lightmaps = [];

    protected override void Awake() => HideRain();

    /// <summary>Writes the stored look into the scene's render settings; fog only where the quality level allows it.</summary>
    public void ApplySettings()
    {
        var settings = RenderSettings.Current;
        settings.Fog = _fog && App.Quality is not { LevelFog: false };
        settings.FogMode = _fogMode;
        settings.FogDensity = _fogDensity;
        settings.FogStartDistance = _fogStartDistance;
        settings.FogEndDistance = _fogEndDistance;
        settings.Skybox = _skybox;
        settings.AmbientLight = _ambientLight;
        settings.FogColor = _fogColor;
        HideRain();
    }

    /// <summary>Stores the scene's current look and its lightmaps' pictures.</summary>
    public void CopySettings()
    {
        var settings = RenderSettings.Current;
        _fog = settings.Fog;
        _fogMode = settings.FogMode;
        _fogColor = settings.FogColor;
        _fogDensity = settings.FogDensity;
        _fogStartDistance = settings.FogStartDistance;
        _fogEndDistance = settings.FogEndDistance;
        _skybox = settings.Skybox;
        _ambientLight = settings.AmbientLight;
        m_Lightmaps = [.. LightmapSettings.Lightmaps.Select(l => l.LightmapColor)];
    }

    private void HideRain()
    {
        Transform.Find("Rain")?.SceneObject.SetActive(false);
        Transform.Find("rain")?.SceneObject.SetActive(false);
    }
}
