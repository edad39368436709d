using Engine.Core;
using static PopupParts;

/// <summary>
/// The PVP screens of the level's interface: the briefing and the result screen among the
/// in-mission screens, the score board among its popups, filed with the panel registry (the
/// level's own when the menus' is gone) so the match controller and the HUD find them.
/// </summary>
public static class PVPMatchPanels
{
    /// <returns>The registry they were filed with.</returns>
    public static PanelControl Build(Transform root, Transform popups, GameScreen.ScreenManager screens)
    {
        var registry = PanelControl.Instance ?? Child("Registry", root).AddComponent<PanelControl>();
        registry._screenManager = screens;
        registry._pvpBriefing = PVPBriefingLayout.Build(root, screens);
        registry._pvpSettle = PVPSettleLayout.Build(root, screens);
        registry._pvpPlayUserInfoPopup = PVPBoardLayout.Popup(popups);
        return registry;
    }
}
