using Engine.Core;

/// <summary>The registry of the menus' panels; one lives in the menus scene.</summary>
public class PanelControl : Component
{
    private static readonly Framework.RunSlot<PanelControl> _instance = new();

    public static PanelControl? Instance => _instance.Value;

    /// <summary>The PVP-ready panel, when the menus have one.</summary>
    public Menu.PVPReady? pvpReady;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }
}
