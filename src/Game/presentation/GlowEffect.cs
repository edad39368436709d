using Engine.Core;
using Engine.Rendering.Effects;

/// <summary>
/// The glow over a menu camera's picture, switched on only while something should shine (the
/// weapon viewer's upgrade flash). It drives the engine's glow on the same camera.
/// </summary>
public class GlowEffect : Component
{
    [Serialized] internal float _intensity = 1.6f;
    [Serialized] internal float _threshold = 0.55f;

    private Glow? _glow;

    protected override void Awake()
    {
        _glow = SceneObject.GetComponent<Glow>() ?? SceneObject.AddComponent<Glow>();
        _glow.GlowIntensity = _intensity;
        _glow.Threshold = _threshold;
        _glow.Enabled = Enabled;
    }

    protected override void OnEnable()
    {
        if (_glow is not null) _glow.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (_glow is not null) _glow.Enabled = false;
    }
}
