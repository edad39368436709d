using Engine.Core;

/// <summary>A tutorial message about the scope: wanted or not, it shows only while the player aims.</summary>
public class ZoomTutorialMessageToggler : Component
{
    private bool _isEnabled;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            UpdateUI();
        }
    }

    public void UpdateUI() => SceneObject.SetActive(_isEnabled && LevelController.Instance?.Player?.CameraMovement is { IsAiming: true });
}
