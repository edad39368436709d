using Engine.Core;

namespace Menu;

/// <summary>The alternative interface's arsenal panel: on to the map, or back along the path of opened panels.</summary>
public class PanelArsenal : Window
{
    public new const string PanelName = "Arsenal";

    public static new void Show() => AltPanelManager.Instance?.OpenPanel(PanelName, PanelEnum.Base, true);

    [ByName]
    public void OnClickToStart() => AltPanelManager.Instance?.OpenPanel(PanelMissionsMap.PanelName, PanelEnum.Base, true);

    [ByName]
    public void OnClickToBack() => AltPanelManager.Instance?.HidePanel(this, true, true);
}
