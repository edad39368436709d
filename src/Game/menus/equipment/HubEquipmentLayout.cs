/*
 * Builds the hub's equipment screen and wires its HubEquipment, and adds the single-player PVP pin
 * and the treasure box popup for other screens. Build lays out the tiles, markers, buttons and
 * match panel, then calls Info for the right-hand column and keeps the WeaponInfo it returns. Info
 * joins two clipped sections to one PersonWeaponEquipmentInfo, giving it the open and closed sizes
 * it folds them between. Buttons find their handlers by object and method name, so a handler must
 * stay on the object named as the button's target.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The hub's equipment screen at 1280×720: the store and treasure box tiles under the top bar, the
/// character on the left, on the right the weapon and equipment sections over each other, and the
/// lobby and match buttons along the bottom; with it the lobby and the treasure box popups.
/// </summary>
internal static class HubEquipmentLayout
{
    /// <summary>
    /// The shared centre of the weapon and equipment sections and of the orders marker above them.
    /// </summary>
    private const float InfoX = 400f;
    private const float BottomY = -290f;
    /// <summary>
    /// Shrinks the weapon panel to fit the column; its offset and clip width are multiplied by the
    /// same factor and must follow it.
    /// </summary>
    private const float InfoScale = 0.62f;

    public static HubEquipment Build(Transform parent)
    {
        // Inactive while it is put together, so the component's fields can be filled before the
        // screen is shown.
        var obj = PopupParts.Child("HubEquipment", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var hub = obj.AddComponent<HubEquipment>();
        var row = PopupParts.Child("Offers", obj.Transform, 0f, 232f);
        MenusKit.Tile("Store", row.Transform, -450f, 0f, obj, nameof(HubEquipment.OnClickToStore), "HubStore", "bag");
        MenusKit.Tile("TreasureBox", row.Transform, -362f, 0f, obj, nameof(HubEquipment.OnClickToTreasureBox), "HubEquipmentTreasureBox", "gift");
        hub._ordersReady = MenusKit.Text("OrdersReady", obj.Transform, "HubOrdersReady", InfoX, 262f, 18f, MenusKit.Accent).SceneObject;
        // The discount and the blowout markers share one spot at (-150, 232), so they would
        // overlap if both were lit; HubMarkers.Show gets both from UpdateUI.
        hub._arsenalDiscount = PopupParts.Child("ArsenalDiscount", obj.Transform, -150f, 232f);
        hub._arsenalDiscountLabels.Add(MenusKit.Text("Label", hub._arsenalDiscount.Transform, "", 0f, 0f, 18f, MenusKit.Accent));
        hub._arsenalBlowout = MenusKit.Text("ArsenalBlowout", obj.Transform, "HubBlowout", -150f, 232f, 18f, MenusKit.Accent).SceneObject;

        MenusKit.Button("PVP", obj.Transform, -330f, BottomY, 240f, 68f, MenusKit.Quiet, obj, nameof(HubEquipment.OnClickToPVP), "HubEquipmentLobby", fontSize: 24f);
        MenusKit.Button("StartPVP", obj.Transform, -70f, BottomY, 240f, 68f, MenusKit.Accent, obj, nameof(HubEquipment.OnClickToStartPVP), "HubEquipmentFight", fontSize: 26f);
        // Built without being hidden, because HubEquipment.Awake switches it off; StartPVP lights
        // it again before the match is fetched.
        var match = PopupParts.Child("StartPVPPanel", obj.Transform, 0f, 0f);
        PopupParts.Block("Shade", match.Transform, 0f, 0f, 1280f, 720f, PopupParts.Shade, depth: 40);
        MenusKit.Text("Caption", match.Transform, "HubEquipmentMatching", 0f, 0f, 34f, MenusKit.Ink, depth: 41);
        match.AddComponent<Panel>().Depth = 40;
        hub._startPVPPanel = match;

        hub._weaponInfo = Info(obj.Transform);
        return hub;
    }

    /// <summary>The first city's single-player PVP pin, above its missions; it hides itself unless its developer switch is on.</summary>
    public static void SinglePVPPin(Transform page)
    {
        // The button gets no target or method here, since its handler lives on the face that this
        // very call creates; the click message is added once that face exists.
        var (face, _) = MenusKit.Button("SinglePVP", page, -60f, 185f, 180f, 58f, MenusKit.Dark, null, "", "MapPinSinglePVP", "crown", 20f);
        var message = face.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (face, nameof(MapSinglePVPPin.OnClickToPVP));
        face.AddComponent<MapSinglePVPPin>();
    }

    /// <summary>The treasure box popup, filed in the registry.</summary>
    public static void Popups(Transform popups, PanelControl registry)
    {
        TreasureBoxLayout.Build(popups, registry);
    }

    // The weapon section hangs from the column's top and folds up to its title; the equipment
    // section grows up from the bottom over it when opened.
    private static WeaponInfo Info(Transform parent)
    {
        var column = PopupParts.Child("PersonInfo", parent, InfoX, 200f);
        // Held inactive until every field below is set, then switched on again at the end, so the
        // component does not start with half its references.
        column.SetActive(false);
        var info = column.AddComponent<PersonWeaponEquipmentInfo>();

        // The clip is centred at -200 and 400 high, so it reaches from 0 down to -400, the same
        // bottom as the open anchor set below; closing raises that to -60.
        var weaponClip = column.AddComponent<Panel>();
        (weaponClip.Clipping, weaponClip.ClipRegion, weaponClip.Depth) = (PanelClipping.Clip, new Vector4(0f, -200f, WeaponInfoPanels.Width * InfoScale + 20f, 400f), 12);
        // The offset is scaled along with the panel: -320 × 0.62 = -198.4, close to the clip's
        // centre at -200.
        var weapon = WeaponInfoPanels.Build(column.Transform, 0f, -320f * InfoScale);
        weapon.Transform.LocalScale = new Vector3(InfoScale, InfoScale, 1f);
        weapon.SceneObject.SetActive(true);
        info._weaponInfoShowPanel = weaponClip;
        info._weaponInfo = weapon._info;
        (info._weaponNameLabel, info._weaponLabel) = (weapon._weaponNameLabel, weapon._weaponLabel);
        info._weaponInfoParams.AddRange(weapon.SceneObject.GetComponentsInChildren<WeaponInfoParam>(includeInactive: true));
        (info._weaponInfoPanelBottomAnchorInit, info._weaponInfoPanelBottomAnchorClose) = (-400f, -60f);
        // The button hangs beside the column, not inside its clip, but its clicks go to the
        // column, where the handler is.
        info._weaponInfoOpen = MenusKit.Button("OpenWeapon", parent, InfoX, 170f, 272f, 48f, MenusKit.Quiet, column, nameof(PersonWeaponEquipmentInfo.OnClickToWeaponInfoOpen), "PersonInfoWeapon").Button;

        var equipment = PopupParts.Child("EquipmentSection", parent, InfoX, -250f);
        var equipmentClip = equipment.AddComponent<Panel>();
        (equipmentClip.Clipping, equipmentClip.ClipRegion, equipmentClip.Depth) = (PanelClipping.Clip, new Vector4(0f, 30f, 300f, 60f), 13);
        var back = PopupParts.Block("Background", equipment.Transform, 0f, 0f, 292f, 60f, MenusKit.Dark, depth: 1);
        // With the pivot on the bottom edge, a change of height from 60 to 330 grows the
        // background upwards and leaves its foot in place.
        back.Pivot = new Vector2(0.5f, 0f);
        info._equipmentInfoBG = back;
        (info._equipmentInfoBGHeight, info._equipmentInfoBGHeightClose) = (330f, 60f);
        (info._equipmentInfoPanelBottomAnchorInit, info._equipmentInfoPanelBottomAnchorClose) = (330f, 60f);
        info._equipmentInfoShowPanel = equipmentClip;
        MenusKit.Text("Heading", equipment.Transform, "PersonInfoEquipment", 0f, 305f, 22f, MenusKit.Ink);
        var totals = equipment.AddComponent<EquipmentInfo>();
        for (var i = 0; i < EquipmentPanelLayout.Totals.Length; i++)
        {
            var (type, key) = EquipmentPanelLayout.Totals[i];
            // The rows go down by 38 from 270, so the sixth is at 80, above the open button at 30
            // and outside the closed height of 60.
            var y = 270f - i * 38f;
            var name = MenusKit.Text("Name" + i, equipment.Transform, key, -120f, y, 17f, MenusKit.Dim);
            (name.Alignment, name.Pivot) = (TextAlignment.Left, new Vector2(0f, 0.5f));
            var row = PopupParts.Child(type.ToString(), equipment.Transform, 110f, y).AddComponent<EquipmentInfoParam>();
            (row._paramType, row._paramValue) = (type, MenusKit.Text("Value", row.Transform, "", 0f, 0f, 18f, MenusKit.Accent));
            totals._equipmentInfoParams.Add(row);
        }
        info._equipmentInfo = totals;
        info._equipmentInfoOpen = MenusKit.Button("OpenEquipment", equipment.Transform, 0f, 30f, 272f, 48f, MenusKit.Quiet, column, nameof(PersonWeaponEquipmentInfo.OnClickToEquipmentInfoOpen), "PersonInfoEquipment").Button;
        (info._equipmentInfoOpen.GetComponent<SpriteWidget>()!.Depth, info._equipmentInfoOpen.Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!.Depth) = (20, 21);
        // The weapon section starts unfolded, so the button that opens it starts hidden.
        info._weaponInfoOpen.SetActive(false);
        column.SetActive(true);
        return weapon;
    }
}
