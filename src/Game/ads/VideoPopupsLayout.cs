/*
 * Builds the popups' object trees in code and wires them to the components that run them. Each
 * builder takes a root and a frame, puts the popup's component on the root, hangs captions and
 * buttons under the frame, and stores in the component's fields the parts it updates later.
 * Buttons are given the root and a method name, so the component with that method belongs on the
 * same root. The class keeps no state beyond its colours, so each call builds a new set of
 * objects.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;

/// <summary>
/// The rewarded-video popups as both interface builds show them: the weapon by videos (with its
/// thanks), the video bonus and the unlimited-energy offer. Each is built hidden; the texts the
/// popups write themselves are left empty here.
/// </summary>
public static class VideoPopupsLayout
{
    /// <summary>
    /// Shared by the progress bar's track and the back of the reward rows, so a change shows in
    /// both popups.
    /// </summary>
    private static readonly Color _track = new(0.2f, 0.23f, 0.3f);
    private static readonly Color _gold = new(1f, 0.84f, 0.3f);
    private static readonly Color _diamond = new(0.45f, 0.85f, 1f);

    /// <summary>
    /// The thanks window is built here too, under the same parent and not inside the popup, so
    /// dismissing the popup does not take the thanks with it. With null rewards the popup still
    /// works: its OnWatched then grants the weapon at once instead of after the reward display.
    /// </summary>
    public static WatchVideoWeaponPopup WeaponVideo(Transform parent, GetRewardPopup? rewards)
    {
        var (root, frame) = MenusPopups.Frame(nameof(WatchVideoWeaponPopup), parent, 680f, 440f);
        var popup = root.AddComponent<WatchVideoWeaponPopup>();
        Localized(PopupParts.Caption("Title", frame, "", 0f, 175f, 32f), "HubVideoWeapon").Color = PopupParts.Edge;
        var show = PopupParts.Child("WeaponShow", frame, 0f, 105f).AddComponent<WeaponShowUI>();
        show._weaponName = PopupParts.Caption("WeaponName", show.Transform, "", 0f, 0f, 40f);
        show._weaponName.Color = _gold;
        var track = PopupParts.Block("ProgressTrack", frame, 0f, 40f, 480f, 22f, _track, depth: 3);
        // The fill has the track's full size and a higher depth, so it covers the track when the
        // bar is full. The popup's UpdateUI sets the bar's value to shown / limit: 2 of 5 videos
        // gives 0.4.
        var fill = PopupParts.Block("ProgressFill", track.Transform, 0f, 0f, 480f, 22f, PopupParts.Edge, depth: 4);
        popup.watchProgressBar = track.SceneObject.AddComponent<ProgressBar>();
        popup.watchProgressBar.Foreground = fill;
        // Placed at the track's own height, 40, so the count reads over the bar.
        popup.watchProgressNum = PopupParts.Caption("ProgressNum", frame, "", 0f, 40f, 18f);
        popup.watchProgressTip = PopupParts.Caption("ProgressTip", frame, "", 0f, -10f, 24f, width: 600f);
        popup.watchExtraTip = PopupParts.Caption("ExtraTip", frame, "", 0f, -50f, 20f, width: 600f);
        popup.watchExtraTip.Color = _diamond;
        // The handler goes in by name; nameof keeps that name in step if the method is renamed.
        Localized(PopupParts.Button("Watch", frame, "", 130f, -160f, PopupParts.Confirm, root, nameof(WatchVideoWeaponPopup.OnClickToWatch)), "VideoWeaponWatch");
        Localized(PopupParts.Button("Close", frame, "", -130f, -160f, PopupParts.Quiet, root, nameof(WatchVideoWeaponPopup.OnClickToClose)), "TopBarClose");
        popup._getRewardPop = rewards;
        popup._buyWeaponThanks = WeaponThanks(parent);
        return popup;
    }

    /// <summary>
    /// Title, weapon name and note start empty and are handed to the component, while the thanks
    /// line is fixed by its key. The Ok button names the inherited Dismiss, so this window needs no
    /// click handler of its own.
    /// </summary>
    public static BuyWeaponThanks WeaponThanks(Transform parent)
    {
        var (root, frame) = MenusPopups.Frame(nameof(BuyWeaponThanks), parent, 600f, 340f);
        var thanks = root.AddComponent<BuyWeaponThanks>();
        thanks._title = PopupParts.Caption("Title", frame, "", 0f, 120f, 32f);
        thanks._title.Color = PopupParts.Edge;
        Localized(PopupParts.Caption("Thanks", frame, "", 0f, 60f, 24f), "WeaponThanksNote");
        thanks._weaponName = PopupParts.Caption("WeaponName", frame, "", 0f, 5f, 40f);
        thanks._weaponName.Color = _gold;
        thanks._note = PopupParts.Caption("Note", frame, "", 0f, -45f, 20f, width: 540f);
        Localized(PopupParts.Button("Ok", frame, "", 0f, -120f, PopupParts.Confirm, root, nameof(Window.Dismiss)), "PopupOk");
        return thanks;
    }

    public static VideoBonusPopup VideoBonus(Transform parent, GetRewardPopup? rewards)
    {
        var (root, frame) = MenusPopups.Frame(nameof(VideoBonusPopup), parent, 620f, 380f);
        var popup = root.AddComponent<VideoBonusPopup>();
        Localized(PopupParts.Caption("Title", frame, "", 0f, 145f, 32f), "VideoBonusPopupTitle").Color = PopupParts.Edge;
        Localized(PopupParts.Caption("Note", frame, "", 0f, 95f, 22f, width: 560f), "VideoBonusNote");
        // Two cells of 220 side by side: with the first centred on the grid's origin at -110, the
        // second falls at -110 + 220 = 110, which centres the pair in the frame.
        var grid = PopupParts.Child("Rewards", frame, -110f, 35f).AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (220f, 100f, 2);
        popup.rewardGrid = grid;
        // Diamonds come first in both the grid and the list. The out arguments fill the popup's
        // label fields directly, so it can write the amounts without searching the rows.
        popup._rewardList = [RewardRow("Diamonds", grid.Transform, "DiamondName", _diamond, out popup._rewardDiamondLabel),
            RewardRow("Coins", grid.Transform, "CoinName", _gold, out popup._rewardCoinLabel)];
        Localized(PopupParts.Button("Watch", frame, "", 130f, -135f, PopupParts.Confirm, root, nameof(VideoBonusPopup.OnClickToWatch)), "VideoBonusWatch");
        Localized(PopupParts.Button("Close", frame, "", -130f, -135f, PopupParts.Quiet, root, nameof(VideoBonusPopup.OnClickToClose)), "TopBarClose");
        popup._getRewardPop = rewards;
        return popup;
    }

    /// <summary>The unlimited-energy offer as a template root: the top bar's popups are instantiated from it.</summary>
    public static void UnlimitedEnergy(SceneObject root)
    {
        var frame = PopupTemplates.Frame(root, 600f, 340f);
        var popup = root.AddComponent<WatchUnlimitedEnergy>();
        popup._unlimitedEnergyTitle = Localized(PopupParts.Caption("Title", frame, "", 0f, 120f, 32f), "TopBarUnlimitedEnergy");
        popup._unlimitedEnergyTitle.Color = PopupParts.Edge;
        // Both energy captions occupy the same spot, so just one may be active at a time; the
        // popup's OnEnable switches them. Their scene objects are stored, not their labels,
        // because they are only shown or hidden.
        popup._nomalEnergy = Localized(PopupParts.Caption("Energy", frame, "", 0f, 50f, 26f, width: 540f), "UnlimitedEnergyOffer").SceneObject;
        popup._pvpEnergy = Localized(PopupParts.Caption("PVPEnergy", frame, "", 0f, 50f, 26f, width: 540f), "UnlimitedPVPEnergyOffer").SceneObject;
        popup._unlimitedEnergyTip = Localized(PopupParts.Caption("Tip", frame, "", 0f, -10f, 20f, width: 540f), "UnlimitedEnergyNote");
        Localized(PopupParts.Button("Watch", frame, "", 130f, -115f, PopupParts.Confirm, root, nameof(WatchUnlimitedEnergy.OnClickToWatch)), "VideoBonusWatch");
        Localized(PopupParts.Button("Close", frame, "", -130f, -115f, PopupParts.Quiet, root, nameof(WatchUnlimitedEnergy.OnClickToClose)), "TopBarClose");
        ULogPage.Mark(root, typeof(WatchUnlimitedEnergy));
    }

    /// <summary>
    /// The row gets no position of its own, since its parent is the grid that lays out the cells.
    /// Its 200 by 90 back leaves a gap of 20 across and 10 down in a 220 by 100 cell.
    /// </summary>
    private static SceneObject RewardRow(string name, Transform grid, string itemKey, Color color, out Label? amount)
    {
        var row = PopupParts.Child(name, grid);
        PopupParts.Block("Back", row.Transform, 0f, 0f, 200f, 90f, _track, depth: 3);
        Localized(PopupParts.Caption("Item", row.Transform, "", 0f, 20f, 20f), itemKey);
        amount = PopupParts.Caption("Amount", row.Transform, "", 0f, -18f, 32f);
        amount.Color = color;
        return row;
    }

    /// <summary>
    /// Returns the label it was given, so a call can be wrapped around a new caption or button and
    /// still be assigned or coloured in the same statement.
    /// </summary>
    private static Label Localized(Label label, string key)
    {
        label.SceneObject.AddComponent<Localize>().Key = key;
        return label;
    }
}
