using Engine.Rendering;

namespace Player;

// What the level's set-up wires to the HUD's controls. The zoom steps, the drag list and the
// accelerometer's rest value come with the aiming; until then the controls reach these and stop.
public partial class CameraMovement
{
    /// <summary>The camera the player aims with: on the aiming camera's object or below it.</summary>
    public Camera? AimCamera => GetComponentInChildren<Camera>();

    public void IncreaseZoomLevel()
    {
    }

    public void CalibrateAndReset()
    {
    }

    public void CalibrateAccelerometer()
    {
    }

    public void AimBegin(int touchId)
    {
    }

    public void AimEnd(int touchId)
    {
    }
}
