/*
 * Builds the hub's objects and wires them to the Hub component it returns. Build makes an inactive
 * root and adds Hub early, so that Offers, Carousel, BuyArea and Trial can fill its fields as they
 * create the widgets; the missions button and the stats panel follow. Clicks reach Hub through the
 * root object and a method name. Controls that exclude each other, such as the buy area and the
 * equip button, share one position, and Hub's UpdateUIHub chooses between them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The hub at 1280×720: the offer tiles under the top bar, the weapon viewer on the left between
/// the carousel arrows, the stats panel on the right, and along the bottom the buy area with its
/// prices, the equip button and mark, and the free-trial button with its counter and countdown.
/// </summary>
internal static class HubLayout
{
    /// <summary>
    /// The centre line of the viewer's side: the arrows, captions, buy area and equip button are
    /// placed from it, so changing it moves them together.
    /// </summary>
    public const float ViewerX = -200f;
    /// <summary>
    /// The shared height of the bottom row: buy area, equip and VIP buttons, free trial and
    /// missions.
    /// </summary>
    public const float BottomY = -290f;
    /// <summary>
    /// Fits the 200-wide trial button between its neighbours: it spans 40 to 240, while the
    /// diamonds button ends at 30 and the missions button begins at 280.
    /// </summary>
    public const float TrialX = 140f;

    public static Hub Build(Transform parent, RifleView view, Upgrades upgrades)
    {
        var obj = PopupParts.Child("Hub", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        // Added before the helpers run, because they write straight into its fields.
        var hub = obj.AddComponent<Hub>();
        (hub._rifleView, hub._upgrades) = (view, upgrades);
        Offers(hub, obj);
        Carousel(hub, obj);
        BuyArea(hub, obj);
        Trial(hub, obj);
        // The way on to the missions, in the stats card's empty foot where the eye ends; drawn over the card.
        var (missions, caption) = MenusKit.Button("Missions", obj.Transform, 430f, BottomY, 300f, 76f, MenusKit.Accent, obj, nameof(Hub.OnClickToMap), "HubPlay", fontSize: 30f);
        (missions.GetComponent<SpriteWidget>()!.Depth, caption.Depth) = (20, 21);

        // Lower than on the other weapon screens, clear of the tile row's captions above it.
        var info = WeaponInfoPanels.Build(obj.Transform, 430f, -75f);
        // Scales the whole panel evenly, so its inner layout needs no numbers of its own for this
        // screen.
        info.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        info.SceneObject.SetActive(true);
        hub._weaponInfo = info;
        return hub;
    }

    private static void Offers(Hub hub, SceneObject obj)
    {
        // Tiles are placed relative to this row in steps of 88: -450, -362, then the gift grid
        // from -274, and the fixed tiles from 90 to 442.
        var row = PopupParts.Child("Offers", obj.Transform, 0f, 232f);
        MenusKit.Tile("Store", row.Transform, -450f, 0f, obj, nameof(Hub.OnClickToStore), "HubStore", "bag");
        // The reference is kept because Hub hides this tile once the player has VIP.
        hub.vipButton = MenusKit.Tile("VIP", row.Transform, -362f, 0f, obj, nameof(Hub.OnClickToBuyWeaponVIP), "HubVIP", "crown");

        // The grid puts its first cell's centre on its own position, so it sits on the row's line.
        var gifts = PopupParts.Child("Gifts", row.Transform, -274f, 0f);
        // The gift tiles are all created at (0, 0) and spread by the grid, which UpdateGift
        // repositions after switching them on or off. Four visible tiles at a width of 88 end at
        // -10, clear of the free-diamonds tile at 90.
        var grid = gifts.AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.HideInactive) = (GridArrangement.Horizontal, 88f, 76f, true);
        (grid.Pivot, grid.MaxPerLine) = (new Vector2(0f, 1f), 0);
        hub._btnGiftDailyDiamond = MenusKit.Tile("DailyDiamonds", gifts.Transform, 0f, 0f, obj, nameof(Hub.OnClickToDailyDiamondsGift), "HubDailyDiamonds", "diamond");
        // As a child of its tile the countdown is inactive whenever the tile is, and WriteIfShown
        // then skips writing it.
        hub._giftDialyDiamondLimitTime = MenusKit.Text("Countdown", hub._btnGiftDailyDiamond.Transform, "", 0f, -50f, 14f, MenusKit.Accent);
        hub._btnGiftDailyCoin = MenusKit.Tile("DailyCoins", gifts.Transform, 0f, 0f, obj, nameof(Hub.OnClickToDailyCoinsGift), "HubDailyCoins", "coin");
        hub._giftDialyCoinLimitTime = MenusKit.Text("Countdown", hub._btnGiftDailyCoin.Transform, "", 0f, -50f, 14f, MenusKit.Accent);
        hub._defaultMonthlyBtn = MenusKit.Tile("Monthly", gifts.Transform, 0f, 0f, obj, nameof(Hub.OnClickToMonthlyGift), "HubMonthly", "gift");
        hub._btnWeaponWatchVideo = MenusKit.Tile("VideoWeapon", gifts.Transform, 0f, 0f, obj, nameof(Hub.OnClickToWatchVideoWeapon), "HubVideoWeapon", "play");
        // Hub switches this tile off each time it is about to show, before the grid is
        // repositioned.
        hub._sniperCertificateBtn = MenusKit.Tile("Certificate", gifts.Transform, 0f, 0f, obj, nameof(Hub.OnClickToSniperCertificatePack), "HubCertificate", "gift");
        hub._giftBtnsGrid = grid;

        var diamonds = MenusKit.Tile("FreeDiamonds", row.Transform, 90f, 0f, obj, nameof(Hub.OnClickToWatchVideoByDiamond), "HubFreeDiamonds", "diamond");
        // Left empty here; Hub writes the amount when it is about to show and again on a language
        // change.
        hub.diamondsNum = MenusKit.Text("Reward", diamonds.Transform, "", 0f, -50f, 14f, MenusKit.Ink);
        MenusKit.Tile("FreeCoins", row.Transform, 178f, 0f, obj, nameof(Hub.OnClickToWatchVideoByCoins), "HubFreeCoins", "coin");
        MenusKit.Tile("Arsenal", row.Transform, 266f, 0f, obj, nameof(Hub.OnClickToArsenal), "HubArsenal", "scope");
        MenusKit.Tile("Upgrades", row.Transform, 354f, 0f, obj, nameof(Hub.OnClickToUpgrades), "HubUpgrades", "wrench");
        MenusKit.Tile("Book", row.Transform, 442f, 0f, obj, nameof(Hub.OnClickToWeaponBook), "ArsenalBook", "book");
        GamePromotionButtonLayout.Build(row.Transform, -560f, -102f, GamePromotionButtonLayout.HubSite);

        hub._ordersReady = MenusKit.Text("OrdersReady", obj.Transform, "HubOrdersReady", 430f, 262f, 18f, MenusKit.Accent).SceneObject;
        // An empty holder, so the discount mark can be switched as a whole while its label sits in
        // the list of texts to fill. The blowout mark has the same position.
        hub._arsenalDiscount = PopupParts.Child("ArsenalDiscount", obj.Transform, 430f, 240f);
        hub._arsenalDiscountLabels.Add(MenusKit.Text("Label", hub._arsenalDiscount.Transform, "", 0f, 0f, 18f, MenusKit.Accent));
        hub._arsenalBlowout = MenusKit.Text("ArsenalBlowout", obj.Transform, "HubBlowout", 430f, 240f, 18f, MenusKit.Accent).SceneObject;
    }

    private static void Carousel(Hub hub, SceneObject obj)
    {
        // With ViewerX at -200 the arrows stand at -570 and 170.
        Arrow("Left", obj, ViewerX - 370f, "arrow_left", nameof(Hub.OnClickLeft));
        Arrow("Right", obj, ViewerX + 370f, "arrow_right", nameof(Hub.OnClickRight));
        hub.touchTipObj = MenusKit.Text("TouchTip", obj.Transform, "HubTouchTip", ViewerX, 160f, 20f, MenusKit.Dim).SceneObject;
        hub.onTrial = MenusKit.Text("OnTrial", obj.Transform, "HubOnTrial", ViewerX, 130f, 24f, MenusKit.Go);
        // The counterpart of the trial caption at the same spot; UpdateUI keeps exactly one of the
        // two active.
        hub.notTrial = PopupParts.Child("NotTrial", obj.Transform, ViewerX, 130f);
        hub._extraInfo = MenusKit.Text("ExtraInfo", obj.Transform, "", ViewerX, -180f, 18f, MenusKit.Dim);
        hub._additionalWeaponInfo = MenusKit.Text("StoreLine", obj.Transform, "", ViewerX, -222f, 20f, MenusKit.Ink);
        // Stands 250 left of the store line as its sibling, not its child, so FillStoreLine has to
        // switch it separately.
        hub._lockTier = MenusKit.Sprite("LockTier", obj.Transform, "lock", ViewerX - 250f, -222f, 26f, 26f).SceneObject;
    }

    /// <summary>
    /// A plain sprite made clickable by hand: the Button takes the press and the ClickMessage
    /// passes it to the named method on the hub's object.
    /// </summary>
    private static void Arrow(string name, SceneObject obj, float x, string sprite, string method)
    {
        var arrow = MenusKit.Sprite(name, obj.Transform, sprite, x, -10f, 72f, 72f, depth: 7);
        arrow.SceneObject.AddComponent<Button>();
        var message = arrow.SceneObject.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (obj, method);
    }

    private static void BuyArea(Hub hub, SceneObject obj)
    {
        var area = PopupParts.Child("BuyArea", obj.Transform, ViewerX, BottomY);
        // The panel sits on the area object, while both price buttons report to Hub, which passes
        // the weapon on show and the panel to WeaponBuying.
        var panel = area.AddComponent<BuyPanel>();
        // The caption key is empty because the captions serve as the panel's price labels.
        // Positions are relative to the area, so this button is centred at -320 on the screen.
        var coins = MenusKit.Button("Coins", area.Transform, -120f, 0f, 220f, 64f, MenusKit.Accent, obj, nameof(Hub.OnClickToBuyWeaponBySoft), "", "coin", 26f);
        var diamonds = MenusKit.Button("Diamonds", area.Transform, 120f, 0f, 220f, 64f, new Engine.Maths.Color(0.25f, 0.5f, 0.85f), obj, nameof(Hub.OnClickToBuyWeaponByHard), "", "diamond", 26f);
        (panel._softButton, panel._softPrice, panel._hardButton, panel._hardPrice) = (coins.Button, coins.Caption, diamonds.Button, diamonds.Caption);
        // A child of the buy area, so the lock is visible only while the area is, even if it is
        // switched on itself.
        hub._tierLock = MenusKit.Sprite("TierLock", area.Transform, "lock", -250f, 0f, 34f, 34f).SceneObject;
        (hub._buyAreasParent, hub._buyPanel) = (area, panel);

        // Sits where the buy area does, as do the equipped mark and the VIP button below.
        hub._equipButton = MenusKit.Button("Equip", obj.Transform, ViewerX, BottomY, 260f, 64f, MenusKit.Go, obj, nameof(Hub.Equip), "HubEquip", fontSize: 26f).Button;
        var equipped = PopupParts.Child("Equipped", obj.Transform, ViewerX, BottomY);
        // The stats panel's met mark, in the equip button's green.
        var check = MenusKit.Sprite("Check", equipped.Transform, "check", -80f, 0f, 36f, 36f);
        (check.Atlas, check.Color) = (WeaponInfoAtlas.Get(), MenusKit.Go);
        MenusKit.Text("Caption", equipped.Transform, "HubEquipped", 20f, 0f, 24f, MenusKit.Ink);
        hub._equippedPanel = equipped;
        hub._vipButton = MenusKit.Button("VIPWeapon", obj.Transform, ViewerX, BottomY, 260f, 64f, new Engine.Maths.Color(0.7f, 0.55f, 0.15f), obj, nameof(Hub.OnClickToBuyWeaponVIP), "HubVIPWeapon", "crown").Button;
    }

    private static void Trial(Hub hub, SceneObject obj)
    {
        var trial = MenusKit.Button("FreeTrial", obj.Transform, TrialX, BottomY, 200f, 64f, MenusKit.Go, obj, nameof(Hub.OnClickFreeTry), "HubFreeTrial", "play");
        // Moves the caption 14 to the left to make room for the tries counter at the button's
        // right end.
        trial.Caption.Transform.LocalPosition += new Vector3(-14f, 0f, 0f);
        hub.freeProbationaryButton = trial.Button;
        // Belongs to the button and disappears with it, for instance when the weapon on show is
        // owned.
        hub._remainderFreeTimesLabel = MenusKit.Text("Left", trial.Button.Transform, "", 80f, 0f, 22f, MenusKit.Ink);
        // Hangs on the root and not on the button, because it is switched by the number of tries
        // left, whatever weapon is on show.
        hub._remindeTimeTipLable = MenusKit.Text("Countdown", obj.Transform, "", TrialX, BottomY + 48f, 18f, MenusKit.Accent);
    }
}
