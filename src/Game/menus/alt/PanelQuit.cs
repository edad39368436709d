using Engine.Core;

namespace Menu;

/// <summary>The alternative interface's quit question, over whatever panel was up: confirm leaves the game, back leaves that panel as it was.</summary>
public class PanelQuit : Window
{
    // The name is stored data of the panel templates and keeps its spelling.
    public new const string PanelName = "QuitConfrim";

    public static new void Show() => AltPanelManager.Instance?.OpenPanel(PanelName, PanelEnum.Pop, true);

    [ByName]
    public void OnClickToConfirm() => QuitConfirm.Quit();

    [ByName]
    public void OnClickToBack() => AltPanelManager.Instance?.HidePanel(this, true, false);
}
