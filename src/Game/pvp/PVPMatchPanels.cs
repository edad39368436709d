using Engine.Core;
using Engine.UI;
using static PopupParts;

/// <summary>
/// The PVP screens of the level's interface: the briefing countdown, the result screen and the
/// in-match score board, filed with the panel registry (the level's own when the menus' is gone)
/// so the match controller and the HUD find them.
/// </summary>
public static class PVPMatchPanels
{
    public static void Build(Transform root, Transform popups)
    {
        var registry = PanelControl.Instance ?? Child("Registry", root).AddComponent<PanelControl>();

        var briefingObject = Child("PVPBriefing", root, active: false);
        var briefing = briefingObject.AddComponent<PVPBriefing>();
        var card = Panel("Card", briefingObject.Transform, 360f, 170f);
        Caption("Title", card, Localization.Get("PVPMatchStarts"), 0f, 40f, 26f);
        briefing._count = Caption("Count", card, "", 0f, -25f, 64f);
        registry._pvpBriefing = briefing;

        var settleObject = Child("PVPSettle", root, active: false);
        var settle = settleObject.AddComponent<GameScreen.PVPSettle>();
        Backdrop(settleObject.Transform);
        var result = Panel("Card", settleObject.Transform, 520f, 260f);
        settle._place = Caption("Place", result, "", 0f, 50f, 34f);
        Button("Menu", result, Localization.Get("MenusTitle"), 0f, -60f, Confirm, settleObject, nameof(GameScreen.PVPSettle.OnClickMenu));
        registry._pvpSettle = settle;

        var board = Child("PVPPlayUserInfoPopup", popups, active: false);
        registry._pvpPlayUserInfoPopup = board.AddComponent<Menu.PVPPlayUserInfoPopup>();
    }
}
