using Engine.Core;

/// <summary>
/// A flat blocker (a haze card, a painted backdrop) that always faces the player's view the same
/// way, so its edges never show however the player turns.
/// </summary>
public class DistanceBlocker : Component
{
    private Transform? _playerCamera;

    protected override void Start() => _playerCamera = LevelController.Instance?.Player?.CameraMovement?.AimCamera?.Transform;

    protected override void Update()
    {
        if (_playerCamera.IsAlive()) Transform.Rotation = _playerCamera!.Rotation;
    }
}
