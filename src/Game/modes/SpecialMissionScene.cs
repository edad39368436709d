using Engine.Core;

/// <summary>The presenter of special missions, alive while its scene "kaichang" is loaded; for now only its intro's closing.</summary>
public class SpecialMissionScene : Component
{
    private static readonly Framework.RunSlot<SpecialMissionScene> _instance = new();

    public static SpecialMissionScene? Instance => _instance.Value;

    /// <summary>The intro's start button; the intro closes only once it shows.</summary>
    public SceneObject? startButton;

    public void Dismiss()
    {
        if (startButton.IsAlive() && startButton.ActiveInHierarchy) SceneObject.SetActive(false);
    }

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }
}
