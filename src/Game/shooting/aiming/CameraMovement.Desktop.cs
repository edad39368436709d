using Engine;

namespace Player;

// The desktop's mouse: in mouse-look the left button is the fire button; the wheel moves the zoom slider.
public partial class CameraMovement
{
    // One wheel notch moves the slider this far, so about a dozen notches cover the scope's range.
    private const float WheelStep = 0.08f;

    private bool _mouseFiring;

    private void DesktopControls()
    {
        if (Controller?.HUD is not { } hud) return;
        if (Input.MouseLook && Input.GetMouseButtonDown(0))
        {
            _mouseFiring = true;
            hud.OnFireDown();
        }
        // Leaving mouse-look with the button held lets go of the trigger too.
        if (_mouseFiring && (!Input.GetMouseButton(0) || !Input.MouseLook))
        {
            _mouseFiring = false;
            hud.OnFireUp();
        }
        var wheel = Input.MouseScrollDelta.Y;
        // The wheel is the slider's stand-in: where the slider is hidden or blocked, so is the wheel;
        // and like mouse-look it is the sniper's only, so the briefing or the pause never zoom the level behind them.
        if (wheel != 0f && hud.ZoomSliderShown && Controller.State == LevelController.LevelState.Sniping) hud.MoveZoomValue(wheel * WheelStep);
    }
}
