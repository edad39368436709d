using System.Numerics;
using Engine.Core;

namespace Player;

/// <summary>
/// Shifts the player's body sideways as the view turns, so the point of view moves a little with
/// the aim as a marksman leaning round a corner would.
/// </summary>
public class CharacterMovement : Component
{
    [Serialized] private float _movementAmplitude = 0.01f;
    [Serialized] private CameraMovement? _cameraMovement;
    private Vector3 _startPosition;

    public float MovementAmplitude
    {
        get => _movementAmplitude;
        set => _movementAmplitude = value;
    }

    public CameraMovement? CameraMovement
    {
        get => _cameraMovement;
        set => _cameraMovement = value;
    }

    /// <summary>The body's present place becomes its rest place; for a player moved onto a new spot.</summary>
    public void Reset() => _startPosition = Transform.Position;

    protected override void Start() => Reset();

    protected override void Update()
    {
        if (LevelController.Instance is not { State: LevelController.LevelState.Sniping } || _cameraMovement is not { } camera) return;
        Transform.Position = _startPosition + camera.Transform.Right * camera.Angle.X * _movementAmplitude;
    }
}
