using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>Turns about its own up axis; objects in a row along z start out of step (fans, signs on a street).</summary>
public class Rotator : Component
{
    [Serialized] private float _rotationSpeed;
    [Serialized] private float _rotationPhase;

    public float RotationSpeed { get => _rotationSpeed; set => _rotationSpeed = value; }

    public float RotationPhase { get => _rotationPhase; set => _rotationPhase = value; }

    protected override void Start() => Transform.LocalEulerAngles = new Vector3(0f, Transform.Position.Z * _rotationPhase, 0f);

    protected override void Update() => Transform.Rotate(new Vector3(0f, _rotationSpeed * Time.DeltaTime, 0f));
}
