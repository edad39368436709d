/*
 * Builds the treasure box popup and its reward popup from code and wires their labels, cells and
 * buttons into the components that run them. Build makes the box popup first, fills it with two
 * calls to Box, then attaches the reward popup and files only the box popup in the registry, so
 * the reward popup is reached through it. Buttons find their handlers by method name on the
 * popup's own object.
 */
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The treasure box popup at 1280×720: the two boxes side by side with their key and diamond
/// prices, the player's keys in the corner and a note line above Close; and above it the box
/// reward popup with one cell per reward.
/// </summary>
internal static class TreasureBoxLayout
{
    /// <summary>
    /// Each box's back is 390 wide, so at 210 from the centre it spans 15 to 405: a gap of 30
    /// between the boxes and 45 to the frame's edge at 450.
    /// </summary>
    private const float BoxX = 210f;
    /// <summary>
    /// The reward popup fills only the cells it has, so a box with more rolls than this needs more
    /// cells here, and a wider frame, for each reward to be seen.
    /// </summary>
    private const int RewardCells = 3;
    private const float RewardCellStep = 280f;

    /// <summary>Both popups under <paramref name="popups"/>, the box popup filed in the registry.</summary>
    public static TreasureBoxPopup Build(Transform popups, PanelControl registry)
    {
        var (root, frame) = MenusPopups.Frame("TreasureBox", popups, 900f, 520f);
        var popup = root.AddComponent<TreasureBoxPopup>();
        MenusKit.Text("Title", frame, "TreasureBoxTitle", 0f, 215f, 32f, MenusKit.Accent);
        TreasureBoxAtlasSprite("KeyIcon", frame, TreasureBoxAtlas.Key, 300f, 215f, 32f);
        popup._keys = MenusKit.Text("Keys", frame, "", 370f, 215f, 22f, MenusKit.Ink);
        // The common box must come first: Box appends to the popup's lists, so common lands at
        // index 0 and advanced at 1, the same numbers as TreasureBoxManager.CommonBox and
        // AdvancedBox.
        Box(frame, popup, -BoxX, TreasureBoxAtlas.CommonCrate, nameof(TreasureBoxPopup.OnClickToOpenCommon), nameof(TreasureBoxPopup.OnClickToOpenCommonByDiamond));
        Box(frame, popup, BoxX, TreasureBoxAtlas.AdvancedCrate, nameof(TreasureBoxPopup.OnClickToOpenAdvanced), nameof(TreasureBoxPopup.OnClickToOpenAdvancedByDiamond));
        popup._message = MenusKit.Text("Message", frame, "", 0f, -190f, 20f, MenusKit.Accent);
        MenusKit.Button("Close", frame, 0f, -226f, 200f, 48f, MenusKit.Quiet, root, nameof(Window.Dismiss), "TopBarClose");
        MenusKit.Button("OpenByVideo", frame, -310f, -226f, 240f, 48f, MenusKit.Go, root, nameof(TreasureBoxPopup.OnClickToOpenByVideo), "TreasureBoxVideo", "play");
        popup._rewardPopup = RewardPopup(popups);
        registry._treasureBoxPopup = popup;
        return popup;
    }

    /// <summary>
    /// Adds exactly one label to each of the popup's four lists, so one index means the same box in
    /// all of them. The texts start empty here, to be filled in later.
    /// </summary>
    private static void Box(Transform frame, TreasureBoxPopup popup, float x, string crate, string openByKey, string openByDiamond)
    {
        var target = popup.SceneObject;
        var box = PopupParts.Child(crate, frame, x, 0f);
        PopupParts.Block("Back", box.Transform, 0f, -20f, 390f, 340f, MenusKit.Dark, depth: 3);
        TreasureBoxAtlasSprite("Crate", box.Transform, crate, 0f, 100f, 120f);
        popup._names.Add(MenusKit.Text("Name", box.Transform, "", 0f, 20f, 26f, MenusKit.Ink));
        var body = MenusKit.Text("Body", box.Transform, "", 0f, -14f, 16f, MenusKit.Dim);
        (body.Overflow, body.Width) = (TextOverflow.ResizeHeight, 360f);
        popup._descriptions.Add(body);
        // The button's own label serves as the price, so it is built without a text key and kept
        // in the popup's list.
        var (byKey, keyPrice) = MenusKit.Button("OpenByKey", box.Transform, 0f, -80f, 220f, 52f, MenusKit.Accent, target, openByKey, "", fontSize: 24f);
        TreasureBoxAtlasSprite("Key", byKey.Transform, TreasureBoxAtlas.Key, -60f, 0f, 32f);
        popup._keyPrices.Add(keyPrice);
        var (_, diamondPrice) = MenusKit.Button("OpenByDiamond", box.Transform, 0f, -140f, 220f, 52f, MenusKit.Quiet, target, openByDiamond, "", "diamond", 24f);
        popup._diamondPrices.Add(diamondPrice);
    }

    private static OpenBoxRewardPopup RewardPopup(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame("TreasureBoxReward", popups, 880f, 360f);
        var popup = root.AddComponent<OpenBoxRewardPopup>();
        popup._title = MenusKit.Text("Title", frame, "", 0f, 130f, 32f, MenusKit.Accent);
        popup._cellStep = RewardCellStep;
        // The cells all start at the same spot; OpenBoxRewardPopup.Show spreads the ones in use
        // around the centre. With a step of 280, three rewards sit at -280, 0 and 280, and two at
        // -140 and 140.
        for (var i = 0; i < RewardCells; i++) popup._cells.Add(RewardCell(frame));
        var (ok, _) = MenusKit.Button("Ok", frame, 0f, -125f, 220f, 56f, MenusKit.Accent, root, nameof(Window.Dismiss), "PopupOk", fontSize: 24f);
        popup._closeDelay = root.AddComponent<RewardCloseDelay>();
        // The delay disables this button together with the popup's own closing; unassigned, the
        // button would stay enabled during the wait.
        popup._closeDelay._closeButton = ok.GetComponent<Button>();
        return popup;
    }

    /// <summary>
    /// Builds an equipment face and an items face on the same spot, since a roll can give either a
    /// new piece of equipment or amounts of items, and the latter may stand in for a duplicate.
    /// </summary>
    private static TreasureBoxRewardItemUI RewardCell(Transform frame)
    {
        var cellObj = PopupParts.Child("Reward", frame, 0f, 10f);
        var cell = cellObj.AddComponent<TreasureBoxRewardItemUI>();
        cell._equipmentItemUI = EquipmentCellLayout.Build("Equipment", cellObj.Transform, 0f, 0f, nameof(EquipmentItemUI.OnClickToSelect));
        var items = PopupParts.Child("Items", cellObj.Transform);
        cell._itemsObj = items;
        // Takes its size from the equipment cell, so both kinds of reward fill the same area in
        // the row.
        var face = MenusKit.Sprite("Face", items.Transform, "button", 0f, 0f, EquipmentCellLayout.Width, EquipmentCellLayout.Height, depth: 6);
        (face.Type, face.Color) = (SpriteType.Sliced, MenusKit.Dark);
        cell._itemIcon = MenusKit.Sprite("Icon", items.Transform, "coin", -80f, 8f, 56f, 56f, depth: 7);
        cell._itemsLabel = MenusKit.Text("Amounts", items.Transform, "", 30f, 8f, 22f, MenusKit.Accent);
        cell._duplicateLabel = MenusKit.Text("Duplicate", items.Transform, "", 0f, -40f, 14f, MenusKit.Dim);
        return cell;
    }

    private static void TreasureBoxAtlasSprite(string name, Transform parent, string sprite, float x, float y, float size)
    {
        // The crate and key pictures live in their own atlas, so the widget is pointed at it after
        // creation. Depth 9 puts it above the box's back at 3.
        var widget = MenusKit.Sprite(name, parent, sprite, x, y, size, size, depth: 9);
        widget.Atlas = TreasureBoxAtlas.Get();
    }
}
