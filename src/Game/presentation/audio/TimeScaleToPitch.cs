/*
 * Sets the source's pitch to the time scale raised to _power, but only on frames where that scale
 * has changed; scale 0.25 with power 0.5 gives 0.5.
 */
using Engine.Audio;
using Engine.Core;

/// <summary>Bends its source's pitch with the game's slow motion.</summary>
public class TimeScaleToPitch : Component
{
    public float _power = 1f;

    private AudioSource? _source;
    private float _lastTimeScale;

    protected override void Start() => _source = GetComponent<AudioSource>();

    protected override void Update()
    {
        var scale = GameTime.TimeScale;
        if (scale == _lastTimeScale) return;
        _lastTimeScale = scale;
        if (_source is not null) _source.Pitch = MathF.Pow(scale, _power);
    }
}
