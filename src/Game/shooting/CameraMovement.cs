using Engine.Core;

namespace Player;

/// <summary>
/// The aiming camera as far as the HUD hears it: the zoom level shown, the slider value and the
/// switch in and out of the scope. Turning the view and the zoom itself come with the aiming;
/// until then whoever drives the zoom reports it through the Notify calls.
/// </summary>
public class CameraMovement : Component
{
    private bool _isAiming;

    public event Action<int>? OnZoomToggle;

    public event Action<float>? OnChangeZoomValue;

    public event Action? OnSwitchAiming;

    /// <summary>The player looks through the scope (the zoom is not 1).</summary>
    public bool IsAiming => _isAiming;

    public void NotifyZoomLevel(int level) => OnZoomToggle?.Invoke(level);

    public void ChangeZoomValue(float value) => OnChangeZoomValue?.Invoke(value);

    public void NotifyAiming(bool aiming)
    {
        if (_isAiming == aiming) return;
        _isAiming = aiming;
        OnSwitchAiming?.Invoke();
    }
}
