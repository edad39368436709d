/*
 * Builds the object trees of the two windows and fills in the fields their components work with.
 * BuildArsenal has to run first, because BuildCategories takes the finished Arsenal, passes it to
 * the category window and copies its rifle view into the featured block. Both roots are created
 * inactive, and List, Controls, CategoryButton and Featured fill them in. Positions are relative
 * to the parent, with y growing upwards. Most clicks are bound as a target object plus a method
 * name, so the target must be the object that carries the component with that method.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The category screen and the arsenal at 1280×720. The categories: four category buttons and the
/// specials' in a row, each with its sale badge and pointer, and the featured block under them.
/// The arsenal: the weapon list on the left, the viewer in the middle, the stats panel on the
/// right, and along the bottom the buy area, equip, VIP, trial and book buttons.
/// </summary>
internal static class ArsenalLayout
{
    /// <summary>
    /// Centre height of the bottom row. The buy area, equip button, equipped text and VIP button
    /// share this height and x -100.
    /// </summary>
    public const float BottomY = -290f;
    private const float ListX = -500f;
    private const float ListY = -10f;
    private const float TrialX = 130f;
    /// <summary>
    /// -290 + 84 = -206. The 64 high trial button then spans -238 to -174, which leaves 20 units
    /// above the buy row's top edge at -258.
    /// </summary>
    private const float TrialY = BottomY + 84f;

    public static Arsenal BuildArsenal(Transform parent, RifleView view, Control control)
    {
        // Created inactive, so the fields below are filled in before the window is first shown.
        var obj = PopupParts.Child("Arsenal", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var arsenal = obj.AddComponent<Arsenal>();
        (arsenal._rifleView, arsenal._control) = (view, control);
        List(arsenal, obj);
        Controls(arsenal, obj);
        var info = WeaponInfoPanels.Build(obj.Transform, 430f, -40f);
        info.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        // The panel itself is switched on here; its inactive parent keeps it hidden until the
        // window is shown.
        info.SceneObject.SetActive(true);
        arsenal._weaponInfo = info;
        return arsenal;
    }

    public static ArsenalCategories BuildCategories(Transform parent, Control control, Arsenal arsenal, Menu.Screen arsenalScreen)
    {
        var obj = PopupParts.Child("ArsenalCategories", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var row = PopupParts.Child("Categories", obj.Transform, 0f, 120f);
        // Both arrays are read with one index, and that index plus one becomes the category value,
        // so their order must match enum values 1 to 4.
        string[] keys = ["CategorySniperRifle", "CategoryAssaultRifle", "CategoryShotgun", "CategoryPistol"];
        string[] icons = ["scope", "bullet", "shell", "pistol"];
        var buttons = new List<ArsenalCategoryButton>();
        // Index 0 gives category 1 at x -420 and index 3 gives category 4 at x 210. The specials
        // button at 420 continues the 210 step, and a width of 190 leaves gaps of 20.
        for (var i = 0; i < keys.Length; i++)
            buttons.Add(CategoryButton(row.Transform, keys[i], icons[i], -420f + i * 210f, (WeaponData.Category)(i + 1), false));
        var special = CategoryButton(row.Transform, "CategorySpecial", "star", 420f, WeaponData.Category.None, true);
        // Added after the buttons, so that its Awake finds them among the children and can
        // subscribe to them.
        var categories = obj.AddComponent<ArsenalCategories>();
        (categories._arsenal, categories._control, categories._arsenalScreen, categories._specialCategory) = (arsenal, control, arsenalScreen, special.SceneObject);
        // Entries are appended in button order, so list index 0 belongs to category 1, as
        // UpdateDiscounts and SetRecommendArsenal expect. The specials button is not in this list
        // and gets neither badge nor effect.
        foreach (var button in buttons)
        {
            var badge = PopupParts.Child("Discount", button.Transform, 70f, 70f, active: false);
            categories._categoryDiscounts.Add(badge);
            categories._categoryDiscountLabels.Add(MenusKit.Text("Label", badge.Transform, "", 0f, 0f, 18f, MenusKit.Accent));
            // The effect is 5 units wider than the button at each side and 10 taller above and
            // below. It is left on here, and the category window's OnEnable turns it off.
            categories._categoryRecommendEffects.Add(MenusKit.Sprite("Recommend", button.Transform, "button", 0f, 0f, 200f, 170f, depth: 4).SceneObject);
        }
        Featured(obj, control, arsenal, arsenalScreen);
        return categories;
    }

    private static ArsenalCategoryButton CategoryButton(Transform parent, string key, string icon, float x, WeaponData.Category category, bool special)
    {
        // No target or method name is given: the click travels through ArsenalCategoryButton's own
        // Clicked event, which the category window listens to.
        var (face, _) = MenusKit.Button(key, parent, x, 0f, 190f, 150f, MenusKit.Dark, null, "", key, icon);
        var button = face.AddComponent<ArsenalCategoryButton>();
        (button._category, button._isSpecial) = (category, special);
        // Centred 100 above the button's middle, the 40 high pointer ends at 80, just clear of the
        // button's top edge at 75. It stays hidden until the button's OnEnable takes a matching
        // request.
        button.selectTip = MenusKit.Sprite("Pointer", face.Transform, "arrow_down", 0f, 100f, 40f, 40f, depth: 9).SceneObject;
        button.selectTip.SetActive(false);
        return button;
    }

    private static void Featured(SceneObject obj, Control control, Arsenal arsenal, Menu.Screen arsenalScreen)
    {
        var block = PopupParts.Child("Featured", obj.Transform, 0f, -170f);
        // The rifle view is read from the arsenal, so BuildArsenal must already have set it.
        var featured = block.AddComponent<FeaturedWeapon>();
        (featured._control, featured._arsenal, featured._arsenalScreen, featured._rifleView) = (control, arsenal, arsenalScreen, arsenal._rifleView);
        featured._bg = MenusKit.Text("NoSale", block.Transform, "FeaturedNone", 0f, 0f, 22f, MenusKit.Dim).SceneObject;
        // The group starts hidden while the no-sale text beside it starts visible, so an unfilled
        // block shows that text.
        var group = PopupParts.Child("Group", block.Transform, active: false);
        featured._featuredGroup = group;
        featured._fade = PopupParts.Child("Fade", group.Transform);
        featured._weaponTitle = MenusKit.Text("Title", group.Transform, "", 0f, 60f, 26f, MenusKit.Ink);
        // The target is the block and not the window, since FeaturedWeapon sits on the block.
        MenusKit.Button("Select", group.Transform, 0f, -60f, 240f, 60f, MenusKit.Accent, block, nameof(FeaturedWeapon.OnSelectWeapon), "FeaturedSelect");
        featured._buyPanel = PopupParts.Child("Price", group.Transform).AddComponent<BuyPanel>();
    }

    private static void List(Arsenal arsenal, SceneObject obj)
    {
        // The list's window starts below Back and ends above the book button.
        var scrollObject = PopupParts.Child("Weapons", obj.Transform, ListX, ListY);
        var scroll = scrollObject.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        // Its own panel would otherwise draw under the viewer.
        (scroll.Panel.Depth, scroll.Panel.Clipping, scroll.Panel.ClipRegion) = (5, PanelClipping.Clip, new Vector4(0f, 0f, 260f, 410f));
        var parent = PopupParts.Child("Grid", scrollObject.Transform, 0f, 200f);
        // Cells are 84 high for entries of 76, which leaves 8 units between rows.
        var grid = parent.AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.HideInactive) = (GridArrangement.Vertical, 240f, 84f, true);
        parent.AddComponent<CenterOnChild>().CenterOnEnable = false;
        arsenal._weaponsParent = parent;
        // The template hangs under the window and not under the grid, so it does not take up a row
        // of its own.
        arsenal._weaponButtonPrefab = Entry(obj.Transform);
        arsenal._selectedFrame = PopupParts.Child("SelectedFrame", obj.Transform, ListX, ListY);
    }

    /// <summary>The hidden list entry the arsenal clones for every weapon.</summary>
    private static ArsenalWeaponToggle Entry(Transform parent)
    {
        var (face, _) = MenusKit.Button("Entry", parent, 0f, 0f, 230f, 76f, MenusKit.Dark, null, "", "");
        // Clones carry the same number and so land in one toggle group.
        face.AddComponent<Toggle>().Group = 53;
        var entry = face.AddComponent<ArsenalWeaponToggle>();
        entry._selectBG = MenusKit.Sprite("Selected", face.Transform, "button", 0f, 0f, 230f, 76f, depth: 5).SceneObject;
        // The selected and plain labels lie on the same spot, as do the two owned marks below.
        // ArsenalWeaponToggle shows one of each pair at a time, so a moved label needs its twin
        // moved too.
        entry._titleLabel = MenusKit.Text("Title", face.Transform, "", 0f, 12f, 20f, MenusKit.Accent);
        entry._titleLabel_UnS = MenusKit.Text("TitlePlain", face.Transform, "", 0f, 12f, 20f, MenusKit.Ink);
        entry._tierLabel = MenusKit.Text("Tier", face.Transform, "", 0f, -16f, 15f, MenusKit.Accent);
        entry._tierLabel_UnS = MenusKit.Text("TierPlain", face.Transform, "", 0f, -16f, 15f, MenusKit.Dim);
        entry._ownedObject = MenusKit.Sprite("Owned", face.Transform, "check", 95f, 0f, 24f, 24f, depth: 9).SceneObject;
        entry._ownedObject_Select = MenusKit.Sprite("OwnedSelected", face.Transform, "check", 95f, 0f, 28f, 28f, depth: 9).SceneObject;
        entry._discountGroup = PopupParts.Child("Discount", face.Transform, -80f, 24f);
        entry._discountLabel = MenusKit.Text("Label", entry._discountGroup.Transform, "", 0f, 0f, 14f, MenusKit.Accent);
        // Parented to the entry and not to the discount group, because its visibility follows the
        // expiry date and ownership, while the group's follows the discount.
        entry._discountTimeLabel = MenusKit.Text("Time", face.Transform, "", -80f, -24f, 13f, MenusKit.Accent);
        entry._limitedAvailabilityGroup = MenusKit.Text("Limited", face.Transform, "ArsenalLimited", 60f, 28f, 13f, MenusKit.Accent).SceneObject;
        entry._discountBG = PopupParts.Child("DiscountBG", face.Transform);
        entry._vip = MenusKit.Sprite("VIP", face.Transform, "crown", -95f, 0f, 24f, 24f, depth: 9).SceneObject;
        face.SetActive(false);
        return entry;
    }

    /// <summary>
    /// The buy area, equip button, equipped text and VIP button are stacked on one spot, so any two
    /// of them active together would overlap. Arsenal gets a reference to each in order to switch
    /// them.
    /// </summary>
    private static void Controls(Arsenal arsenal, SceneObject obj)
    {
        var area = PopupParts.Child("BuyArea", obj.Transform, -100f, BottomY);
        var panel = area.AddComponent<BuyPanel>();
        // The click target is the window's object, where Arsenal handles the purchase; the
        // BuyPanel gets the buttons and their captions, which start empty. Widths of 220 at -120
        // and 120 leave 20 units between the two.
        var coins = MenusKit.Button("Coins", area.Transform, -120f, 0f, 220f, 64f, MenusKit.Accent, obj, nameof(Arsenal.OnClickToBuyWeaponBySoft), "", "coin", 26f);
        var diamonds = MenusKit.Button("Diamonds", area.Transform, 120f, 0f, 220f, 64f, new Engine.Maths.Color(0.25f, 0.5f, 0.85f), obj, nameof(Arsenal.OnClickToBuyWeaponByHard), "", "diamond", 26f);
        (panel._softButton, panel._softPrice, panel._hardButton, panel._hardPrice) = (coins.Button, coins.Caption, diamonds.Button, diamonds.Caption);
        // A child of the buy area, so it disappears with it. Its right edge at -233 just clears
        // the coins button, which starts at -230.
        arsenal._tierLock = MenusKit.Sprite("TierLock", area.Transform, "lock", -250f, 0f, 34f, 34f).SceneObject;
        (arsenal._buyAreasParent, arsenal._buyPanel) = (area, panel);
        arsenal._equipButton = MenusKit.Button("Equip", obj.Transform, -100f, BottomY, 260f, 64f, MenusKit.Go, obj, nameof(Arsenal.Equip), "HubEquip", fontSize: 26f).Button;
        arsenal._equippedPanel = MenusKit.Text("Equipped", obj.Transform, "HubEquipped", -100f, BottomY, 24f, MenusKit.Ink).SceneObject;
        arsenal._vipButton = MenusKit.Button("VIPWeapon", obj.Transform, -100f, BottomY, 260f, 64f, new Engine.Maths.Color(0.7f, 0.55f, 0.15f), obj, nameof(Arsenal.OnClickToBuyWeaponVIP), "HubVIPWeapon", "crown").Button;
        // Above the buy row's right end: beside it the stats card would cover it.
        var trial = MenusKit.Button("FreeTrial", obj.Transform, TrialX, TrialY, 200f, 64f, MenusKit.Go, obj, nameof(Arsenal.OnClickFreeTry), "HubFreeTrial", "play");
        arsenal.freeProbationaryButton = trial.Button;
        // Parented to the trial button and hidden with it, while the countdown below hangs under
        // the window and has to be switched separately.
        arsenal._remainderFreeTimesLabel = MenusKit.Text("Left", trial.Button.Transform, "", 80f, 0f, 22f, MenusKit.Ink);
        arsenal._remindeTimeTipLable = MenusKit.Text("Countdown", obj.Transform, "", TrialX, TrialY + 46f, 18f, MenusKit.Accent);
        arsenal.onTrial = MenusKit.Text("OnTrial", obj.Transform, "HubOnTrial", -100f, 130f, 24f, MenusKit.Go).SceneObject;
        arsenal.notTrial = PopupParts.Child("NotTrial", obj.Transform, -100f, 130f);
        // Wrapped short of the trial button, which stands at the same height on the right.
        arsenal._additionalWeaponInfo = MenusKit.Text("StoreLine", obj.Transform, "", -140f, -222f, 20f, MenusKit.Ink);
        (arsenal._additionalWeaponInfo.Overflow, arsenal._additionalWeaponInfo.Width) = (Engine.UI.TextOverflow.ResizeHeight, 300f);
        // The store line is 300 wide around x -140 and so starts at -290; this lock ends at -337,
        // left of it.
        arsenal._lockTier = MenusKit.Sprite("LockTier", obj.Transform, "lock", -350f, -222f, 26f, 26f).SceneObject;
        arsenal._extraInfo = MenusKit.Text("ExtraInfo", obj.Transform, "", -100f, -180f, 18f, MenusKit.Dim);
        arsenal._additionalContent = MenusKit.Text("Additional", obj.Transform, "", -100f, 180f, 18f, MenusKit.Dim);
        // Shares the list's centre at x -500 and stands below it: its top edge is at -262, and the
        // list's window ends at -215.
        MenusKit.Button("Book", obj.Transform, -500f, BottomY, 200f, 56f, MenusKit.Quiet, obj, nameof(Arsenal.OnClickToWeaponBook), "ArsenalBook", "book");
    }
}
