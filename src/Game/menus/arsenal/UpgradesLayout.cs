/*
 * Builds the upgrades window in code and hands each created object to the Upgrades component's
 * fields. Build makes an inactive root, adds the component, lets Parts fill the tab list and
 * BuyArea the purchase row, then adds the level label, the maxed-out text and the stats panel.
 * What shows later is decided by Upgrades.UpdateUI, which depends on some names and parent links
 * set here. The viewer is passed in and not created.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Engine.UI.Tweening;
using Menu;

/// <summary>
/// The upgrades screen at 1280×720: the seven part buttons down the left, the viewer in the
/// middle with the current level over it, the stats panel on the right, and along the bottom the
/// buy area (title, prices, free-upgrade button and hint, video button, delivery markers) that
/// slides up after each level, and the maxed-out panel in its place.
/// </summary>
internal static class UpgradesLayout
{
    /// <summary>
    /// Shared by the buy area and the maxed-out text, which take turns in the same place.
    /// </summary>
    public const float BottomY = -270f;
    public const float BuyPanelDelay = 0.6f;

    /// <summary>
    /// Each name serves as the tab's part name and, after "Part", as its caption key. "Clip" and
    /// "Silencer" must equal Upgrades.ClipPart and Upgrades.SilencerPart, or their special handling
    /// stops.
    /// </summary>
    private static readonly string[] _parts = ["Body", "Muzzle", "Grip", "Scope", "Clip", "Ammo", "Silencer"];
    /// <summary>
    /// Matched to _parts by index, so a part added to one array needs its icon at the same position
    /// here.
    /// </summary>
    private static readonly string[] _icons = ["gun", "muzzle", "grip", "scope", "clip", "bullet", "silencer"];

    public static Upgrades Build(Transform parent, RifleView view)
    {
        // Inactive from the start, so the window does not show while it is being put together.
        var obj = PopupParts.Child("Upgrades", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        obj.AddComponent<AudioSource>();
        var upgrades = obj.AddComponent<Upgrades>();
        (upgrades._rifleView, upgrades._buyPanelDelay, upgrades._upgradeSound) = (view, BuyPanelDelay, new Framework.AudioClipInfo { Clip = UITones.Melody("Upgrade", [(523f, 0.5f), (659f, 0.5f), (784f, 1f)], 480f) });
        Parts(upgrades, obj);
        BuyArea(upgrades, obj);
        // The label gets a holder of its own because UpdateUI hides the label's parent. Placed
        // directly under the root, it would take the whole window with it.
        var level = PopupParts.Child("Level", obj.Transform, -100f, 200f);
        upgrades._currentLevelLabel = MenusKit.Text("Label", level.Transform, "", 0f, 0f, 26f, MenusKit.Ink);
        upgrades._maxedOutPanel = MenusKit.Text("MaxedOut", obj.Transform, "UpgradesMaxed", -100f, BottomY, 26f, MenusKit.Go).SceneObject;
        var info = WeaponInfoPanels.Build(obj.Transform, 430f, -40f);
        info.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        info.SceneObject.SetActive(true);
        upgrades._weaponInfo = info;
        return upgrades;
    }

    private static void Parts(Upgrades upgrades, SceneObject obj)
    {
        var scrollObject = PopupParts.Child("Parts", obj.Transform, -540f, -60f);
        upgrades._weaponsScroll = scrollObject.AddComponent<ScrollView>();
        // Its own panel would otherwise draw under the viewer.
        (upgrades._weaponsScroll.Panel.Depth, upgrades._weaponsScroll.Panel.Clipping, upgrades._weaponsScroll.Panel.ClipRegion) = (5, PanelClipping.Clip, new Vector4(0f, 0f, 180f, 500f));
        // Seven cells of 70 run from 210 down to -210. With buttons 62 high the outer edges lie at
        // 241 and -241, just inside the clip region's 250 and -250, so an eighth part would need
        // scrolling.
        var gridObject = PopupParts.Child("Grid", scrollObject.Transform, 0f, 210f);
        var grid = gridObject.AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.HideInactive) = (GridArrangement.Vertical, 170f, 70f, true);
        gridObject.AddComponent<CenterOnChild>().CenterOnEnable = false;
        for (var i = 0; i < _parts.Length; i++)
        {
            // The button has no click target of its own; taps are handled by the toggle added
            // next.
            var (face, caption) = MenusKit.Button(_parts[i], gridObject.Transform, 0f, 0f, 160f, 62f, MenusKit.Dark, null, "", "Part" + _parts[i], _icons[i], 20f);
            var toggle = face.AddComponent<Toggle>();
            // One number for all part tabs, different from the weapon book's 54, so the two rows
            // stay separate groups.
            toggle.Group = 55;
            // The same handler serves each tab and finds the one that changed through
            // Toggle.Current.
            toggle.Changed.Add(upgrades.ToggleValueChanged);
            var button = face.AddComponent<UpgradePartName>();
            button._partName = _parts[i];
            button._label = caption.SceneObject;
            button._select = MenusKit.Sprite("Frame", face.Transform, "button", 0f, 0f, 166f, 68f, depth: 5).SceneObject;
            button._labelSelect = MenusKit.Text("Selected", face.Transform, "Part" + _parts[i], 26f, 1f, 20f, MenusKit.Accent).SceneObject;
            button._recommended = MenusKit.Sprite("Recommended", face.Transform, "star", 70f, 22f, 22f, 22f, depth: 9).SceneObject;
            button._orderReady = MenusKit.Sprite("OrderReady", face.Transform, "check", 70f, -22f, 22f, 22f, depth: 9).SceneObject;
            // The frame and selected caption were just created, so this hides them and leaves the
            // plain look.
            button.BeSelect = false;
            upgrades._upgradePartsName.Add(button);
        }
    }

    private static void BuyArea(Upgrades upgrades, SceneObject obj)
    {
        // Used both as the area's position and as the slide's end. The slide starts 80 lower, so
        // the area rises from -350 to -270 in 0.25 seconds.
        var place = new Vector3(-100f, BottomY, 0f);
        var area = PopupParts.Child("BuyArea", obj.Transform, place.X, place.Y);
        // The slide ends where the area belongs, along the bottom, rising from below it.
        var slide = area.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration) = (place - new Vector3(0f, 80f, 0f), place, 0.25f);
        upgrades._buyAreaTitleLabel = MenusKit.Text("Title", area.Transform, "", 0f, 56f, 22f, MenusKit.Ink);
        // The price buttons get their own object so that UpdateUI can hide them for the free
        // upgrade while the title and video button stay.
        var panelObject = PopupParts.Child("BuyPanel", area.Transform);
        var panel = panelObject.AddComponent<BuyPanel>();
        var coins = MenusKit.Button("Coins", panelObject.Transform, -120f, 0f, 220f, 64f, MenusKit.Accent, null, "", "", "coin", 26f);
        coins.Button.GetComponent<Button>()!.Clicked.Add(() => panel.BuySoftCurrency(null));
        var diamonds = MenusKit.Button("Diamonds", panelObject.Transform, 120f, 0f, 220f, 64f, new Engine.Maths.Color(0.25f, 0.5f, 0.85f), null, "", "", "diamond", 26f);
        diamonds.Button.GetComponent<Button>()!.Clicked.Add(() => panel.BuyHardCurrency(null));
        (panel._softButton, panel._softPrice, panel._hardButton, panel._hardPrice) = (coins.Button, coins.Caption, diamonds.Button, diamonds.Caption);
        // Upgrades finds this button by the name "ButtonVideo" under the buy panel's parent, so it
        // must keep that name and stay a child of the area, beside the panel.
        var video = MenusKit.Button("ButtonVideo", area.Transform, 240f, 84f, 160f, 64f, MenusKit.Go, null, "", "UpgradesVideo", "play").Button;
        // Above the row's right end: beside it the stats card would cover it.
        video.GetComponent<Button>()!.Clicked.Add(() => panel.UpgradeByVideo(null));
        upgrades._videoReadyColor = MenusKit.Go;
        // Centred where the buy panel sits, since UpdateUI shows one or the other. The click is
        // bound by method name to the root object, which carries the Upgrades component.
        upgrades._btnFreeUpdate = MenusKit.Button("FreeUpgrade", area.Transform, 0f, 0f, 300f, 64f, MenusKit.Go, obj, nameof(Upgrades.OnClickToFreeUpdate), "UpgradesFree", "gift").Button;
        upgrades._freeUpdateHint = MenusKit.Text("FreeHint", area.Transform, "UpgradesFreeHint", 0f, -48f, 18f, MenusKit.Accent).SceneObject;
        // The clock and the check share one spot: UpdateUI shows the clock only while no order is
        // ready, and the check only when one is.
        upgrades._deliveryTimeObject = MenusKit.Sprite("DeliveryTime", area.Transform, "clock", -260f, 0f, 30f, 30f).SceneObject;
        upgrades._orderDeliveredObject = MenusKit.Sprite("Delivered", area.Transform, "check", -260f, 0f, 30f, 30f).SceneObject;
        (upgrades._buyAreasParent, upgrades._buyPanel) = (area, panel);
        // The free button and its hint stay hidden until UpdateUI finds the Clip tutorial running.
        upgrades._btnFreeUpdate.SetActive(false);
        upgrades._freeUpdateHint.SetActive(false);
    }
}
