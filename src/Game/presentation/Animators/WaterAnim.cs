using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The clock every water surface reads: "_TimeInput" cycles 0..1 at <c>_speed</c> per second
/// for slow swells, "_TimeTime" is the game time for ripples. One per scene drives them all.
/// </summary>
public class WaterAnim : Component
{
    public const string PhaseProperty = "_TimeInput";
    public const string TimeProperty = "_TimeTime";

    [Serialized] private float _speed = 0.002f;

    private float _phase;

    public float Speed { get => _speed; set => _speed = value; }

    protected override void Update()
    {
        _phase += Time.DeltaTime * _speed;
        if (_phase > 1f) _phase = 0f;
        Shader.SetGlobalFloat(PhaseProperty, _phase);
        Shader.SetGlobalFloat(TimeProperty, Time.TimeSinceStartup);
    }
}
