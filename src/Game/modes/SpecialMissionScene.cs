using Engine.Core;

/// <summary>The presenter of special missions, alive while its scene "kaichang" is loaded; for now only its intro's closing.</summary>
public class SpecialMissionScene : Component
{
    private static readonly Framework.RunSlot<SpecialMissionScene> _instance = new();

    public static SpecialMissionScene? Instance => _instance.Value;

    /// <summary>The intro's start button; the intro closes only once it shows.</summary>
    public SceneObject? startButton;

    /// <summary>The level whose intro was asked for last; for now the intro itself only shows the scene's object.</summary>
    public LevelData? ShownLevel { get; private set; }

    public void ShowLevel(LevelData level)
    {
        ShownLevel = level;
        SceneObject.SetActive(true);
    }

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
