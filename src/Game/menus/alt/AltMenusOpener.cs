using Engine;
using Engine.Core;
using Menu;

/// <summary>
/// Opens the title panel as the alternative menus' first frame runs, and keeps the top bar and
/// the weapon viewer to the panels that use them: neither shows over the title, and the map
/// has no rifle on show.
/// </summary>
internal sealed class AltMenusOpener : Component
{
    public SceneObject? topBar;
    public SceneObject? viewer;

    protected override void Start()
    {
        if (GetComponent<AltPanelManager>() is not { } panels) return;
        panels.OpenPanel(PanelHome.PanelName, PanelEnum.Base, false);
        FollowTitle(panels);
        if (panels.GetWindowTransform(PanelMissionsMap.PanelName)?.SceneObject.GetComponent<Window>() is { } map)
            map.WillShow += _ => viewer?.SetActive(false);
        Log.Info($"alternative menus ready at frame {Time.FrameCount}");
    }

    private void FollowTitle(AltPanelManager panels)
    {
        if (panels.GetWindowTransform(PanelHome.PanelName)?.SceneObject.GetComponent<Window>() is not { } window) return;
        Hide(true);
        window.WillShow += _ => Hide(true);
        window.Dismissed += _ => Hide(false);
    }

    private void Hide(bool titleUp)
    {
        topBar?.SetActive(!titleUp);
        if (titleUp) viewer?.SetActive(false);
    }
}
