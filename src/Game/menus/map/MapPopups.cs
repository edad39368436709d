/*
 * Builds the mission panel's popups and stores each in a field of Missions, with Build as the
 * entry point. WeaponCheck makes the three weapon popups from one layout, varied by two flags, and
 * all three then share a single dialog. Their buttons call the popup's own methods or go through
 * ToArsenal and ToUpgrades, which send an event, dismiss the popup and then change the screen
 * through Control.Instance.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The mission panel's popups: the weapon check in its recommended, required and one-line forms,
/// each a card with the weapon's stats marked against the mission's demands and the ways out
/// (equip the suggestion, upgrade, the arsenal, start anyway); the wait for a download; the
/// one-time notice that the rifle cannot be upgraded far enough; and the special operations' presentation.
/// </summary>
internal static class MapPopups
{
    public static void Build(Missions missions, Transform parent)
    {
        missions._recommendedParamsPopup = WeaponCheck("RecommendedParams", parent, missions, required: false, oneLine: false);
        missions._requiredParamsPopup = WeaponCheck("RequiredParams", parent, missions, required: true, oneLine: false);
        missions._oneLineParamsPopup = WeaponCheck("OneLineParams", parent, missions, required: false, oneLine: true);
        // Built after them, so it draws over the popup that waits behind it.
        var dialog = MenusPopups.Dialog(parent);
        foreach (var popup in new[] { missions._recommendedParamsPopup, missions._requiredParamsPopup, missions._oneLineParamsPopup }) popup._dialogPopup = dialog;
        missions._waitDownloadPopup = WaitDownload(parent);
        missions._specOpsPresentation = SpecOpsPresentationLayout.Build(parent);
    }

    /// <summary>
    /// The flags choose the form: required changes the title and body text and leaves out the
    /// start-anyway button, while oneLine drops the title and adds the warning and error marks.
    /// </summary>
    private static WeaponInfoRecommendedPopup WeaponCheck(string name, Transform parent, Missions missions, bool required, bool oneLine)
    {
        var (root, frame) = MenusPopups.Frame(name, parent, 860f, 500f);
        var popup = root.AddComponent<WeaponInfoRecommendedPopup>();
        (popup._required, popup._isOneLine, popup._missions) = (required, oneLine, missions);
        (popup._dialogPopupText, popup._popupRoot) = ("BetterWeaponNeeded", frame.SceneObject);

        var title = oneLine ? "" : required ? "MapRequiredTitle" : "MapRecommendedTitle";
        if (title.Length > 0) MenusKit.Text("Title", frame, title, 150f, 200f, 30f, MenusKit.Accent, depth: 12);
        var description = PopupParts.Caption("Description", frame, "", 150f, 150f, 20f, width: 440f);
        description.Depth = 12;
        // The one-line form hands its label to the popup, which has to supply the text; the other
        // two forms have a fixed text, filled in by key through Localize.
        if (oneLine)
        {
            popup._labelDescription = description;
            popup._spriteWarning = Mark("Warning", frame, MenusKit.Accent);
            popup._spriteError = Mark("Error", frame, new Engine.Maths.Color(0.9f, 0.3f, 0.25f));
        }
        else
        {
            description.SceneObject.AddComponent<Localize>().Key = required ? "RequiredContent" : "RecomendedContent";
        }

        // The demands grid: the equipped weapon's stats, each marked against the mission.
        var info = WeaponInfoPanels.Build(frame, -250f, -10f);
        info.Transform.LocalScale = new Vector3(0.68f, 0.68f, 1f);
        // Runs at each showing and not once at build time, so the grid follows the weapon selected
        // at that moment. With no user the selection is null.
        popup.WillShow += _ =>
        {
            info.SceneObject.SetActive(true);
            info.ShowMissionRecommended = true;
            info.SelectedWeapon = App.User?.SelectedWeapon;
        };

        var buttons = PopupParts.Child("Buttons", frame, 150f, 80f);
        // The buttons are all created at 0, 0 and the grid spreads them downwards from its top.
        // Cells of 66 leave 10 units between buttons 56 high, and HideInactive is on so that a
        // hidden button leaves no gap.
        var grid = buttons.AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.HideInactive, grid.Pivot) = (GridArrangement.Vertical, 340f, 66f, true, new Vector2(0.5f, 1f));
        popup._buttonsRoot = buttons;
        // Gets no caption key, because the popup holds the caption in _equipButtonLabel to write
        // it at run time.
        var equip = MenusKit.Button("Equip", buttons.Transform, 0f, 0f, 330f, 56f, MenusKit.Go, null, "", "", fontSize: 20f);
        equip.Button.GetComponent<Button>()!.Clicked.Add(popup.OnEquipWeapon);
        (popup._equipButton, popup._equipButtonLabel) = (equip.Button, equip.Caption);
        var upgrade = MenusKit.Button("Upgrades", buttons.Transform, 0f, 0f, 330f, 56f, MenusKit.Accent, null, "", "MapUpgradeWeapon", "arrow_right", 20f);
        upgrade.Button.GetComponent<Button>()!.Clicked.Add(() => ToUpgrades(popup));
        popup._upgradesButton = upgrade.Button;
        popup._updateBoxCol = upgrade.Button.GetComponent<Button>();
        popup._arsenalButton = ToArsenalButton("Arsenal", buttons.Transform, popup);
        popup._arsenalButtonLeft = ToArsenalButton("ArsenalOther", buttons.Transform, popup);
        // In the required form _startMissionButton stays null, so code that uses it must allow for
        // that.
        if (!required)
        {
            var start = MenusKit.Button("StartAnyway", buttons.Transform, 0f, 0f, 330f, 56f, MenusKit.Quiet, null, "", "MapStartAnyway", fontSize: 20f);
            start.Button.GetComponent<Button>()!.Clicked.Add(popup.OnPressedStartAnyway);
            popup._startMissionButton = start.Button;
        }
        var close = MenusKit.Button("Close", frame, 380f, 210f, 64f, 56f, MenusKit.Quiet, null, "", "", fontSize: 22f);
        // Written straight to the caption, so the X is the same in every language.
        close.Caption.Text = "X";
        close.Button.GetComponent<Button>()!.Clicked.Add(popup.Dismiss);
        return popup;
    }

    /// <summary>
    /// The mark spans x = -124 to -96, left of the description, which is centred at 150 with a
    /// width of 440 and so begins at -70. Warning and Error share this place, so they would overlap
    /// if both were shown.
    /// </summary>
    private static SceneObject Mark(string name, Transform frame, Engine.Maths.Color color)
    {
        var mark = MenusKit.Sprite(name, frame, "button", -110f, 150f, 28f, 28f, depth: 12);
        (mark.Type, mark.Color) = (SpriteType.Sliced, color);
        MenusKit.Text("Sign", mark.Transform, "", 0f, 1f, 22f, MenusKit.Ink, depth: 13).Text = "!";
        return mark.SceneObject;
    }

    /// <summary>
    /// Called twice for each popup, giving two buttons with the same look and action that the popup
    /// can show or hide separately.
    /// </summary>
    private static SceneObject ToArsenalButton(string name, Transform parent, WeaponInfoRecommendedPopup popup)
    {
        var (button, _) = MenusKit.Button(name, parent, 0f, 0f, 330f, 56f, new Engine.Maths.Color(0.25f, 0.5f, 0.85f), null, "", "MapToArsenal", "bag", 20f);
        button.GetComponent<Button>()!.Clicked.Add(() => ToArsenal(popup));
        return button;
    }

    // The arsenal opens on the category that fixes the gap, passing through the categories so Back returns there.
    private static void ToArsenal(WeaponInfoRecommendedPopup popup)
    {
        popup.SendArsenalEvent();
        popup.Dismiss();
        // By now the popup is closed, so without a Control the tap ends there and no screen opens.
        // A missing categories screen is just skipped.
        if (Control.Instance is not { } control) return;
        if (control._arsenalCategoriesScreen is { } categories) control.ShowScreen(categories);
        if (control._arsenalScreen is { } arsenal) control.ShowScreen(arsenal);
    }

    private static void ToUpgrades(WeaponInfoRecommendedPopup popup)
    {
        popup.SendUpgradeEvent();
        popup.Dismiss();
        // Both the Control and its upgrades screen are needed; if either is missing, the popup has
        // closed and nothing else happens.
        if (Control.Instance is not { _upgradesScreen: { } screen } control) return;
        // Set before the screen is shown, so the mission's demands are already asked for when it
        // opens.
        if (control._upgrades is { } upgrades) upgrades.ShowMissionRecommended = true;
        control.ShowScreen(screen);
    }

    private static PopupWindow WaitDownload(Transform parent)
    {
        var (root, frame) = MenusPopups.Frame("WaitDownload", parent, 560f, 280f);
        MenusKit.Text("Title", frame, "MapWaitDownloadTitle", 0f, 80f, 28f, MenusKit.Accent, depth: 12);
        PopupParts.Caption("Body", frame, "", 0f, 10f, 20f, width: 480f).SceneObject.AddComponent<Localize>().Key = "MapWaitDownloadBody";
        var window = root.AddComponent<PopupWindow>();
        // The window has to exist before this line, as the handler is its Dismiss. Ok just closes
        // the notice; nothing here touches the download itself.
        MenusKit.Button("Ok", frame, 0f, -90f, 200f, 56f, MenusKit.Accent, null, "", "PopupOk").Button.GetComponent<Button>()!.Clicked.Add(window.Dismiss);
        return window;
    }
}
