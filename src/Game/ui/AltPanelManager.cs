using Engine.Core;

/// <summary>
/// The panel manager of the alternative interface scenes, as far as windows need it today: the
/// live instance and hiding a window. Waiting for the alternative interface: opening panels by
/// name, the open-panel path (which hiding should also shorten) and reopening the previous panel.
/// </summary>
public class AltPanelManager : Component
{
    private static readonly Framework.RunSlot<AltPanelManager> _instance = new();

    /// <summary>The manager of the running alternative scene, or null.</summary>
    public static AltPanelManager? Instance => _instance.Value;

    /// <summary>Dismisses the window. The path (<paramref name="moveOutPath"/>) and the reopening (<paramref name="openPre"/>) come with the alternative interface.</summary>
    public void HidePanel(Menu.Window window, bool moveOutPath, bool openPre) => window.Dismiss();

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }
}
