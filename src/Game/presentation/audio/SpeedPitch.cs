using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;

/// <summary>Raises its source's pitch the faster its object moves and turns, like an engine under load.</summary>
public class SpeedPitch : Component
{
    public float pitchAdjustSpeed = 1f;
    public float _pitchOffset = 1f;
    public float _translationSensivity;
    public float _rotationSensivity;

    private AudioSource? _source;
    private Vector3 _lastPosition;
    private Vector3 _lastAngles;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        _lastPosition = Transform.Position;
        _lastAngles = Transform.EulerAngles;
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        var position = Transform.Position;
        var angles = Transform.EulerAngles;
        if (_source is not null && delta > 0f)
        {
            var linear = Vector3.Distance(position, _lastPosition) / delta;
            // Angles are compared as they read, without wrapping: a turn through 360 counts as fast.
            var angular = (angles - _lastAngles).Length() / delta;
            var target = Time.TimeScale * (_pitchOffset + linear * _translationSensivity + angular * _rotationSensivity);
            _source.Pitch += (target - _source.Pitch) * Math.Clamp(pitchAdjustSpeed * delta, 0f, 1f);
        }
        _lastPosition = position;
        _lastAngles = angles;
    }
}
