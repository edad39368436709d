using Engine.Core;
using Engine.UI;
using Menu;

namespace Samples.AltPanels;

/// <summary>A check panel's button: opens a panel by name, or goes back from the panel it sits on.</summary>
internal sealed class PanelLink : Component
{
    public string panelName = "";
    public PanelEnum panelEnum = PanelEnum.Base;
    public bool back;

    protected override void Awake() => GetComponent<Button>()?.Clicked.Add(Go);

    private void Go()
    {
        if (AltPanelManager.Instance is not { } panels) return;
        if (!back)
        {
            panels.OpenPanel(panelName, panelEnum, hidePre: true);
            return;
        }
        var window = SceneObject.GetComponentInParent<Window>();
        if (window is PopupWindow popup) popup.OnClickToGoBack();
        else if (window is not null) panels.HidePanel(window, moveOutPath: true, openPre: true);
    }
}
