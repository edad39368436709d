using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>
/// Swings, bobs or pulses an object on a sine wave (buoys, hanging signs, beacons) around how it
/// stood when it started; <see cref="Stop"/> puts it back.
/// </summary>
public class Oscilator : Component
{
    public Vector3 rotationAxis;
    public Vector3 positionVector;
    public Vector3 scaleVector;

    /// <summary>Radians per second.</summary>
    public float frequency;

    /// <summary>Kept for designers' notes: the wave always starts at angle 0.</summary>
    public float phase;

    public float amplitude;
    public float offset;

    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private Vector3 _startScale;
    private float _angle;
    private bool _running;

    protected override void Start()
    {
        if (_running) return;
        _startPosition = Transform.LocalPosition;
        _startRotation = Transform.LocalRotation;
        _startScale = Transform.LocalScale;
        _running = true;
    }

    [ByName]
    public void Stop()
    {
        if (!_running) return;
        _running = false;
        Transform.LocalPosition = _startPosition;
        Transform.LocalRotation = _startRotation;
        Transform.LocalScale = _startScale;
    }

    protected override void Update()
    {
        if (!_running) return;
        var s = MathF.Sin(_angle) * amplitude + offset;
        if (rotationAxis != Vector3.Zero) Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotationAxis), s * MathF.PI / 180f);
        if (positionVector != Vector3.Zero) Transform.LocalPosition = _startPosition + positionVector * s;
        if (scaleVector != Vector3.Zero) Transform.LocalScale = _startScale + scaleVector * s;
        _angle += frequency * Time.DeltaTime;
    }
}
