/*
 * Builds the bar from code and links it to its popups through shared path constants. Register
 * files a builder under each path, and FillRegistry creates the popups from those paths into the
 * PanelControl fields that the bar's click handlers read. BuildTopBar lays out the parts and
 * stores them in the fields of TopBarUI, with a TopEnergyUI nested for PVP. Both energy kinds get
 * their points, delta and countdowns from Row, so a change there reaches both. Buttons reach their
 * handlers by method name, on the object passed as target.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using Menu;

/// <summary>
/// The menus' top bar and the popups its buttons open, as templates: a dark strip with the
/// avatar and nickname, coins and diamonds with their store buttons, the XP badge, a slot per
/// possible energy point, the floating delta, both countdowns, buy-energy and options, and the
/// PVP energy bar that replaces the energy row in the Tournament view.
/// </summary>
public static class TopBarTemplates
{
    /// <summary>
    /// These paths are the only link between Register and FillRegistry, so a popup's builder and
    /// its creation must use the same constant.
    /// </summary>
    public const string TopBar = "UIPrefabs/TopBar";
    public const string NotEnoughEnergy = "UIPrefabs/NotEnoughEnergy";
    public const string NotEnoughPVPEnergy = "UIPrefabs/NotEnoughPVPEnergy";
    public const string Options = "UIPrefabs/Options";
    public const string PlayerHead = "UIPrefabs/PlayerHeadPopup";
    public const string PacksStore = "UIPrefabs/PacksStore";
    public const string GiftVIP = "UIPrefabs/GiftVIPPopup";
    public const string WatchUnlimitedEnergy = "UIPrefabs/WatchUnlimitedEnergy";

    /// <summary>Room for the largest energy cap a profile can reach (a VIP's).</summary>
    public const int EnergySlots = 36;

    /// <summary>
    /// Both energy bars tint their points with this once energy is at or below their threshold of
    /// 1.
    /// </summary>
    public static readonly Color LowEnergy = new(1f, 0.35f, 0.3f);

    /// <summary>
    /// Slots are 5 wide, which leaves a gap of 1.5. The last of the 36 stands at 35 * 6.5 = 227.5,
    /// so a wider spacing pushes the row into the refill button.
    /// </summary>
    private const float PointSpacing = 6.5f;
    /// <summary>
    /// Shared by the shrink and the fade of a point. EnergyPoints waits only for the last tween
    /// before it hides the point, so both must take equally long.
    /// </summary>
    private const float LeaveSeconds = 0.35f;

    private static readonly Color _strip = new(0.07f, 0.09f, 0.13f, 0.92f);
    private static readonly Color _coin = new(0.98f, 0.8f, 0.2f);
    private static readonly Color _diamond = new(0.4f, 0.8f, 1f);
    private static readonly Color _energy = new(0.45f, 0.95f, 0.45f);
    private static readonly Color _pvpEnergy = new(0.85f, 0.5f, 0.95f);
    private static readonly Color _slot = new(0.2f, 0.24f, 0.32f);

    /// <summary>
    /// Passes on builder methods and builds no object itself.
    /// </summary>
    public static void Register()
    {
        UTopBarTemplate.Register();
        Templates.Register(TopBar, BuildTopBar);
        Templates.Register(NotEnoughEnergy, NotEnoughEnergyLayout.Build);
        Templates.Register(NotEnoughPVPEnergy, NotEnoughEnergyLayout.BuildPVP);
        Templates.Register(Options, OptionsLayout.Build);
        Templates.Register(PlayerHead, ProfileLayout.BuildHead);
        // BuildPopup also needs a title key, so a lambda fits it to the builder shape that takes
        // only the root.
        Templates.Register(PacksStore, root => BuildPopup<PacksStore>(root, "TopBarPacksStore"));
        Templates.Register(GiftVIP, root => GiftPackLayout.Fill<GiftVIPPopup>(root, "TopBarGiftVIP"));
        Templates.Register(WatchUnlimitedEnergy, VideoPopupsLayout.UnlimitedEnergy);
    }

    /// <summary>The bar's popups under <paramref name="popups"/>, filed in the registry.</summary>
    public static void FillRegistry(PanelControl registry, Transform popups)
    {
        registry._notEnouthEnergy = PopupTemplates.Create<NotEnoughEnergy>(NotEnoughEnergy, popups);
        registry._notEnoughPVPEnergyPopup = PopupTemplates.Create<NotEnoughPVPEnergy>(NotEnoughPVPEnergy, popups);
        registry._options = PopupTemplates.Create<Options>(Options, popups);
        registry._playerHead = PopupTemplates.Create<PlayerHeadPopup>(PlayerHead, popups);
        registry._packStore = PopupTemplates.Create<PacksStore>(PacksStore, popups);
        registry._giftVIPPopup = PopupTemplates.Create<GiftVIPPopup>(GiftVIP, popups);
        registry._watchUnlimitedEnergy = PopupTemplates.Create<WatchUnlimitedEnergy>(WatchUnlimitedEnergy, popups);
    }

    /// <summary>
    /// The component is added early so that each part can be stored in its field as soon as it is
    /// made. The colours, depths and positions set here are only the start: TopBarUI writes the
    /// texts, the avatar and the visible points.
    /// </summary>
    private static void BuildTopBar(SceneObject root)
    {
        var panel = root.AddComponent<Panel>();
        // A starting value, which TopBarUI.Depth can replace through the panel stored below.
        panel.Depth = 30;
        root.Transform.LocalPosition = new Vector3(0f, 318f, 0f);
        PopupParts.Block("Strip", root.Transform, 0f, 0f, 1060f, 72f, _strip);
        var bar = root.AddComponent<TopBarUI>();
        bar._panelDepth = panel;

        // The frame is 56 wide and the picture 50 on the same centre, so an edge of 3 shows all
        // round.
        PopupParts.Block("AvatarFrame", root.Transform, -490f, 0f, 56f, 56f, PopupParts.Edge, depth: 1);
        // Shows the plain card colour until UpdateUI finds a head icon to put in its place.
        bar._playerHeadIcon = PopupParts.Block("Avatar", root.Transform, -490f, 0f, 50f, 50f, PopupParts.Card, depth: 2);
        Button(PopupParts.Child("AvatarButton", root.Transform, -490f, 0f), 56f, 56f, root, nameof(TopBarUI.OnClickToPlayerHead));
        bar._playerName = Name(root.Transform);

        bar._softCurrencyLabel = Currency(root, "Coins", "coin", -260f, _coin, nameof(TopBarUI.OnClickToSoftStore));
        bar._hardCurrencyLabel = Currency(root, "Diamonds", "diamond", -90f, _diamond, nameof(TopBarUI.OnClickToHardStore));
        (bar._softCurrencyText, bar._hardCurrencyText) = ("TopBarSoftCurrency", "TopBarHardCurrency");

        PopupParts.Block("XPBadge", root.Transform, 40f, 0f, 44f, 44f, PopupParts.Edge, depth: 1);
        // The badge and its bar open the profile, which shows the level and its progress in full.
        Button(PopupParts.Child("XPButton", root.Transform, 85f, 0f), 134f, 56f, root, nameof(TopBarUI.OnClickToPlayerHead));
        bar._xpLevelLabel = Text("XPLevel", root.Transform, 40f, 0f, 22f, PopupParts.Card);
        bar._xpLabel = Text("XP", root.Transform, 125f, 12f, 16f, PopupParts.Ink);
        var xpBack = PopupParts.Block("XPBar", root.Transform, 125f, -12f, 110f, 10f, _slot, depth: 1);
        var xpFill = PopupParts.Block("Fill", xpBack.Transform, 0f, 0f, 110f, 10f, PopupParts.Edge, depth: 2);
        // The component sits on the back but drives the fill, which has the same size and centre.
        // UpdateUI sets its value to the share of XP gained.
        bar._xpLevelProgress = xpBack.SceneObject.AddComponent<ProgressBar>();
        bar._xpLevelProgress.Foreground = xpFill;
        (bar._xpLevelText, bar._xpFormatText) = ("TopBarXPLevel", "TopBarXP");

        // Positions inside the row count from here: the first point is at 200 in the bar and the
        // last at 427.5.
        var row = PopupParts.Child("EnergyRow", root.Transform, 200f, 0f);
        bar._nomalEnergyUI = row;
        (bar._energyList, bar._energySprites, bar._energyDeltaLabel, bar._energyRechargeTimeLabel, bar._unlimitedEnergyTimeLabel) = Row(row.Transform, _energy);
        (bar._lowEnergyThreshold, bar._lowEnergyColor) = (1, LowEnergy);
        // The refill belongs to the row, so the Tournament view hides it with the row and shows the PVP bar's own.
        var refill = PopupParts.Button("BuyEnergy", row.Transform, "+", 250f, 0f, _energy, root, nameof(TopBarUI.OnClickToBuyEnergy), width: 44f);
        // PopupParts.Button hands back a child of the button object, so the Button component is
        // looked up on the parent.
        bar._energyRechargeButton = refill.Transform.Parent!.SceneObject.GetComponent<Button>();

        bar._pvpEnergyUI = PvpBar(root);
        PopupParts.Button("Options", root.Transform, "≡", 505f, 0f, PopupParts.Quiet, root, nameof(TopBarUI.OnClickToOption), width: 44f);
    }

    /// <summary>
    /// Stands at the same x as the energy row and starts inactive. ChangeTopBarViewState switches
    /// one on and the other off, so the two do not show together.
    /// </summary>
    private static TopEnergyUI PvpBar(SceneObject root)
    {
        var obj = PopupParts.Child("PVPEnergy", root.Transform, 200f, 0f, active: false);
        var pvp = obj.AddComponent<TopEnergyUI>();
        pvp.bePVPEnergy = true;
        (pvp._energyList, pvp._energySprites, pvp._energyDeltaLabel, pvp._energyRechargeTimeLabel, pvp._unlimitedEnergyTimeLabel) = Row(obj.Transform, _pvpEnergy);
        (pvp._lowEnergyThreshold, pvp._lowEnergyColor) = (1, LowEnergy);
        // The click goes to this object and not to the bar's root, because the handler belongs to
        // the TopEnergyUI added here.
        var refill = PopupParts.Button("BuyPVPEnergy", obj.Transform, "+", 240f, 0f, _pvpEnergy, obj, nameof(TopEnergyUI.OnClickToBuyEnergy), width: 44f);
        pvp._energyRechargeButton = refill.Transform.Parent!.SceneObject.GetComponent<Button>();
        return pvp;
    }

    // The points, the floating delta and both countdowns of one energy kind.
    private static (SceneObject?[] Slots, SceneObject?[] Points, Label Delta, Label Recharge, Label Unlimited) Row(Transform row, Color color)
    {
        // The result is unpacked by position, and its three labels share one type, as do its two
        // arrays. Swapping two of them would still compile, so keep the order in step with both
        // callers.
        var (slots, points) = Points(row, color);
        // The points run from 0 to 227.5, so 115 is about their middle. The two countdowns sit on
        // opposite sides of the row and can show together.
        var recharge = Text("RechargeTime", row, 115f, -26f, 14f, PopupParts.Ink);
        var unlimited = Text("UnlimitedTime", row, 115f, 26f, 14f, color);
        return (slots, points, Delta(row), recharge, unlimited);
    }

    // Each slot is an empty frame; its point shrinks and fades as it leaves.
    private static (SceneObject?[] Slots, SceneObject?[] Points) Points(Transform row, Color color)
    {
        // The full 36 are made up front, and EnergyPoints.Refresh only switches them on and off. A
        // cap above 36 would show no more than 36 slots.
        var slots = new SceneObject?[EnergySlots];
        var points = new SceneObject?[EnergySlots];
        // One texture serves all the points of the row, instead of one for each.
        var faceTexture = PopupParts.Solid(color);
        for (var i = 0; i < EnergySlots; i++)
        {
            var x = i * PointSpacing;
            slots[i] = PopupParts.Block("Slot" + i, row, x, 0f, 5f, 28f, _slot, depth: 1).SceneObject;
            // The face carries the colour: the bar tints points white, or red when energy runs low.
            var face = PopupParts.Block("Point" + i, row, x, 0f, 3.5f, 24f, Color.White, depth: 2);
            face.MainTexture = faceTexture;
            var point = face.SceneObject;
            // Both tweens start disabled because EnergyPoints takes an enabled tween as the sign
            // that a point is already leaving. A point built with one enabled would not get its
            // leave routine.
            var shrink = point.AddComponent<TweenScale>();
            (shrink.From, shrink.To, shrink.Duration, shrink.Enabled) = (Vector3.One, new Vector3(0.2f, 0.2f, 1f), LeaveSeconds, false);
            // After the point is hidden, EnergyPoints resets both tweens to their start, so it
            // comes back at full size and opaque.
            var fade = point.AddComponent<TweenAlpha>();
            (fade.From, fade.To, fade.Duration, fade.Enabled) = (1f, 0f, LeaveSeconds, false);
            points[i] = point;
        }

        return (slots, points);
    }

    /// <summary>
    /// The start is written twice, in the label and in the tween's From, and the two must agree.
    /// The text travels from y -10 to -60 in 1.2 seconds while it fades. Its tweens wait disabled
    /// until ShowDelta restarts them.
    /// </summary>
    private static Label Delta(Transform row)
    {
        var delta = Text("EnergyDelta", row, 100f, -10f, 24f, PopupParts.Edge);
        var rise = delta.SceneObject.AddComponent<TweenPosition>();
        (rise.From, rise.To, rise.Duration, rise.Enabled) = (new Vector3(100f, -10f, 0f), new Vector3(100f, -60f, 0f), 1.2f, false);
        var fade = delta.SceneObject.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (1f, 0f, 1.2f, false);
        return delta;
    }

    /// <summary>
    /// Lays out one currency around x: icon at x - 60, amount at x + 5, store button at x + 70. For
    /// the coins at -260 that gives -320, -255 and -190. The last argument names the handler to
    /// call on the root.
    /// </summary>
    private static Label Currency(SceneObject root, string name, string sprite, float x, Color color, string store)
    {
        MenusKit.Sprite(name + "Icon", root.Transform, sprite, x - 60f, 0f, 32f, 32f, depth: 2);
        var amount = Text(name, root.Transform, x + 5f, 0f, 22f, color);
        PopupParts.Button(name + "Store", root.Transform, "+", x + 70f, 0f, color, root, store, width: 36f);
        return amount;
    }

    // A long nickname shrinks to the room between the avatar and the coins instead of running into them.
    private static Label Name(Transform parent)
    {
        // 112 wide around -398 runs from -454 to -342. The avatar frame ends at -462 and the coin
        // icon begins at -336, so 6 to 8 units stay free on either side.
        var name = Text("Name", parent, -398f, 0f, 20f, PopupParts.Ink);
        (name.Overflow, name.Width, name.Height) = (TextOverflow.ShrinkContent, 112f, 28f);
        return name;
    }

    /// <summary>
    /// Starts empty, since TopBarUI or EnergyPoints writes the text later.
    /// </summary>
    private static Label Text(string name, Transform parent, float x, float y, float size, Color color)
    {
        var label = PopupParts.Caption(name, parent, "", x, y, size);
        label.Color = color;
        return label;
    }

    /// <summary>
    /// Makes an invisible click area over pictures that are already drawn. The clear widget gives
    /// the button its size, and its depth of 3 puts it above the avatar at 2. The click calls the
    /// method by name, so pass it with nameof to keep it right after a rename.
    /// </summary>
    private static void Button(SceneObject obj, float width, float height, SceneObject target, string method)
    {
        var blocker = obj.AddComponent<TextureWidget>();
        (blocker.Width, blocker.Height, blocker.Color, blocker.Depth) = (width, height, Color.Clear, 3);
        obj.AddComponent<Button>();
        var message = obj.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (target, method);
    }

    internal static void BuildPopup<T>(SceneObject root, string titleKey) where T : PopupWindow
    {
        // Switched off before any part is added, and nothing here switches it on again, so the
        // popup leaves this method hidden.
        root.SetActive(false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, 560f, 300f);
        // The caption is left empty because the Localize component takes its text from the key.
        PopupParts.Caption("Title", frame.Transform, "", 0f, 90f, 32f).SceneObject.AddComponent<Localize>().Key = titleKey;
        // Low on the card, clear of the pack cards' buy buttons above it.
        PopupParts.Button("Close", frame.Transform, "", 0f, -112f, PopupParts.Confirm, root, nameof(Window.Dismiss))
            .SceneObject.AddComponent<Localize>().Key = "TopBarClose";
        WindowTransitions.ScaleAndFadeIn(root, frame);
        // Added last, when the frame, the buttons and the transition are already in place.
        root.AddComponent<T>();
        ULogPage.Mark(root, typeof(T));
    }
}
