using Engine.Core;
using Menu;
using static PopupParts;

namespace GameScreen;

/// <summary>The loaner-weapon popup over a mission's briefing, in the menus' popup look: the run, a few words and the weapon lent.</summary>
internal static class DailyMissionPopupLayout
{
    public static DailyMissionWeaponPopup Build(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame("DailyMissionWeaponPopup", popups, 640f, 340f);
        var popup = root.AddComponent<DailyMissionWeaponPopup>();
        popup._title = Caption("Title", frame, "", 0f, 120f, 32f, 580f);
        popup._title.Color = Edge;
        popup._content = Caption("Content", frame, "", 0f, 45f, 24f, 560f);
        popup._weaponName = Caption("Weapon", frame, "", 0f, -30f, 36f);
        popup._weaponName.Color = Confirm;
        BriefingLayout.Localized(Button("Ok", frame, "", 0f, -115f, Confirm, root, nameof(Window.Dismiss)), "PopupOk");
        return popup;
    }
}
