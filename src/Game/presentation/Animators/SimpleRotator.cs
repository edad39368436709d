using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>
/// Turns about one local axis from when it starts until <see cref="Stop"/>, which puts the
/// object back as it was. Interface widgets draw from their transforms every frame, so a turning
/// widget needs no nudge to redraw.
/// </summary>
public class SimpleRotator : Component
{
    [Serialized] private Vector3 _axis = Vector3.UnitY;
    [Serialized] private float _rotationSpeed;

    private Quaternion _startRotation;
    private bool _turning;

    public Vector3 Axis { get => _axis; set => _axis = value; }

    public float RotationSpeed { get => _rotationSpeed; set => _rotationSpeed = value; }

    public bool IsTurning => _turning;

    protected override void Start() => Play();

    /// <summary>Starts turning from where the object stands now, unless it already turns.</summary>
    [ByName]
    public void Play()
    {
        if (_turning) return;
        _startRotation = Transform.LocalRotation;
        _turning = true;
    }

    [ByName]
    public void Stop()
    {
        if (!_turning) return;
        _turning = false;
        Transform.LocalRotation = _startRotation;
    }

    protected override void Update()
    {
        if (_turning) Transform.Rotate(_axis * (_rotationSpeed * Time.DeltaTime));
    }
}
