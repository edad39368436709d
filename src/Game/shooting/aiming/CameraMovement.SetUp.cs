using Engine.Rendering;

namespace Player;

// What the level's set-up reads of the aiming camera.
public partial class CameraMovement
{
    /// <summary>The camera the player aims with: on the aiming camera's object or below it.</summary>
    public Camera? AimCamera => GetComponentInChildren<Camera>();
}
