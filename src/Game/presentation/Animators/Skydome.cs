using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A sky dome that is always centred on the viewer, so it never comes closer. In a mission it
/// follows the camera the player looks through (and with <c>_followRotation</c> that camera's
/// heading); elsewhere it jumps to each camera before that camera draws. Unless it follows the
/// heading it slowly turns, which drifts its clouds.
/// </summary>
public class Skydome : WillRenderComponent
{
    [Serialized] private Vector3 _positionOffset;
    [Serialized] private float _rotationSpeed;
    [Serialized] private bool _useMainCamera;
    [Serialized] private bool _followRotation;

    public Vector3 PositionOffset { get => _positionOffset; set => _positionOffset = value; }

    public float RotationSpeed { get => _rotationSpeed; set => _rotationSpeed = value; }

    public bool UseMainCamera { get => _useMainCamera; set => _useMainCamera = value; }

    public bool FollowRotation { get => _followRotation; set => _followRotation = value; }

    protected override void Update()
    {
        if (!_followRotation) Transform.Rotate(new Vector3(0f, _rotationSpeed * Time.DeltaTime, 0f));
        if (!_useMainCamera || LevelController.Instance?.CurrentCamera is not { } camera) return;
        Transform.Position = camera.Transform.Position + _positionOffset;
        if (_followRotation) Transform.Rotation = Rotation.Euler(0f, camera.Transform.EulerAngles.Y, 0f);
    }

    public override void OnWillRender(Camera camera)
    {
        if (!_useMainCamera) Transform.Position = camera.Transform.Position + _positionOffset;
    }
}
