using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>Spins rotors and propellers at fixed degrees per second about each local axis.</summary>
public class TurnHelices : Component
{
    [Serialized] private float _xRotation;
    [Serialized] private float _yRotation;
    [Serialized] private float _zRotation;

    public Vector3 DegreesPerSecond
    {
        get => new(_xRotation, _yRotation, _zRotation);
        set => (_xRotation, _yRotation, _zRotation) = (value.X, value.Y, value.Z);
    }

    protected override void Update() =>
        Transform.LocalEulerAngles += new Vector3(_xRotation, _yRotation, _zRotation) * Time.DeltaTime;
}
