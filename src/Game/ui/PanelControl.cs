using Engine.Core;

/// <summary>The registry of the menus' panels; one lives in the menus scene.</summary>
public class PanelControl : Component
{
    public static PanelControl? Instance { get; private set; }

    /// <summary>The PVP-ready panel, when the menus have one.</summary>
    public Menu.PVPReady? pvpReady;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
