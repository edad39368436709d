/*
 * Registers four panel templates and builds each one's layout in code. Each builder sets up the
 * root, adds the panel's component, and creates its texts, bars and buttons, storing in the
 * component the pieces it changes later. Buttons carry the root and a handler's name, so clicks
 * reach the panel component on that root. Coordinates are measured from the centre of the parent,
 * with x to the right and y upwards.
 */
using Engine.Core;
using Engine.UI;
using Engine.UI.CanvasUI;
using Menu;

/// <summary>
/// The alternative menus' title, hub, arsenal and quit panels as templates under the names the
/// panel manager opens them by, laid out for a 1280 by 720 screen: the title fills it, the others
/// leave the top bar's strip free.
/// </summary>
public static class AltMenusPanels
{
    // Where the player's buttons sit, for the scripted runs that press them.
    public static readonly (float X, float Y) HomeStart = (0f, -100f);
    /// <summary>
    /// The builder places the button from this same value, so moving it here moves the button and
    /// the scripted press together.
    /// </summary>
    public static readonly (float X, float Y) HubStart = (20f, -300f);
    public static readonly (float X, float Y) HubBack = (-540f, -300f);
    /// <summary>
    /// Measured inside the quit card's frame. It matches the screen position because that frame
    /// sits at the centre, so moving the frame would break the match.
    /// </summary>
    public static readonly (float X, float Y) QuitStay = (110f, -80f);

    /// <summary>
    /// Must run before the manager opens a panel, since it finds each template by the prefix and
    /// panel name joined here. The builders run later, when a template is needed.
    /// </summary>
    public static void Register()
    {
        Templates.Register(AltPanelManager.UiPrefabPath + PanelHome.PanelName, Home);
        Templates.Register(AltPanelManager.UiPrefabPath + PanelHub.PanelName, Hub);
        Templates.Register(AltPanelManager.UiPrefabPath + PanelArsenal.PanelName, Arsenal);
        Templates.Register(AltPanelManager.UiPrefabPath + PanelQuit.PanelName, Quit);
    }

    /// <summary>
    /// The title panel: the backdrop fills the whole screen, and the start button shares its place
    /// with the loading bar.
    /// </summary>
    private static void Home(SceneObject root)
    {
        // Root switches the object off before anything is added, so the components do not start
        // while the panel is half built.
        var parts = AltMenusKit.Root(root);
        var home = root.AddComponent<PanelHome>();
        home._homePicture = parts.Block("Backdrop", 0f, 0f, 1280f, 720f, AltMenusKit.Ground);
        parts.Block("Horizon", 0f, -40f, 1280f, 4f, AltMenusKit.Quiet);
        AltMenusKit.Sprite(parts, "Emblem", 0f, 150f, 170f, 170f, "emblem", AltMenusKit.Mint);
        AltMenusKit.Caption(parts, "Title", "SplashTitle", 0f, 30f, 700f, 72f, AltMenusKit.Ink);

        var start = AltMenusKit.Button(parts, "StartButton", HomeStart.X, HomeStart.Y, 320f, 76f, AltMenusKit.Mint, "HomeStart", root, nameof(PanelHome.OnClickToStart));
        home._btnStart = start.SceneObject;
        // The bar takes the start button's centre, so the two are alternatives: the panel keeps a
        // reference to each and can swap them.
        var bar = parts.Holder("LoadBar", HomeStart.X, HomeStart.Y, 420f, 60f);
        var barParts = parts.Under(bar.Transform);
        barParts.Block("Track", 0f, 0f, 420f, 16f, AltMenusKit.Well);
        // Given by its left edge: -206 plus half of 412 puts the centre at 0, leaving 4 of the 420
        // wide track visible at each end.
        home._loadProgress = AltMenusKit.Bar(barParts, "Fill", -206f, 0f, 412f, 10f, AltMenusKit.Mint);
        home._loadProgressText = barParts.Text("Label", 0f, 26f, 420f, 20f, AltMenusKit.Dim);
        home._loadProgressBar = bar;

        // The small buttons share a centred row; the ones an edition or platform hides leave no gap.
        var row = parts.Holder("SmallButtons", 0f, -250f, 1f, 1f);
        var stack = row.AddComponent<ChildStack>();
        (stack.step, stack.centred) = (new System.Numerics.Vector2(220f, 0f), true);
        // The buttons pass zero for their place because the stack positions them. At 200 wide and
        // a step of 220 they stand 20 apart.
        var small = parts.Under(row.Transform);
        home._watchVideoButton = AltMenusKit.Button(small, "VideoButton", 0f, 0f, 200f, 56f, AltMenusKit.Warm, "HomeVideoBonus", root, nameof(PanelHome.OnClickToWatchVideo)).SceneObject;
        home._facebookButton = AltMenusKit.Button(small, "ShareButton", 0f, 0f, 200f, 56f, AltMenusKit.Quiet, "HomeShare", root, nameof(PanelHome.OnClickToFacebookConnect)).SceneObject;
        home.btnRestore = AltMenusKit.Button(small, "RestoreButton", 0f, 0f, 200f, 56f, AltMenusKit.Quiet, "HomeRestore", root, nameof(PanelHome.OnClickToRestore)).SceneObject;
        home.btnExit = AltMenusKit.Button(small, "ExitButton", 0f, 0f, 200f, 56f, AltMenusKit.Quiet, "HomeExit", root, nameof(PanelHome.OnClickToBack)).SceneObject;
        home._UID = parts.Text("UID", -440f, -330f, 360f, 18f, AltMenusKit.Dim, TextAlignment.Left);
        // Sends the same message as the exit button, so both lead to the one back handler, and
        // this one stays when the exit button is hidden.
        AltMenusKit.Glyph(parts, "BackButton", -585f, 318f, "‹", root, nameof(PanelHome.OnClickToBack));
    }

    /// <summary>
    /// Offers in a column on the left, Start and Back along the bottom. The column's centre at -540
    /// and width of 200 put it flush with the screen's left edge at -640.
    /// </summary>
    private static void Hub(SceneObject root)
    {
        var parts = AltMenusKit.Root(root);
        var hub = root.AddComponent<PanelHub>();
        // The middle stays open: the weapon viewer draws the rifle there, the stats card sits on the right.
        var column = parts.Holder("Offers", -540f, 40f, 200f, 420f);
        var offers = parts.Under(column.Transform);
        AltMenusKit.Card9(offers, "Card", 0f, 0f, 200f, 440f, AltMenusKit.Card);
        AltMenusKit.Button(offers, "StoreButton", 0f, 160f, 170f, 56f, AltMenusKit.Warm, "HubStore", root, nameof(PanelHub.OnClickToStore));
        hub._ordersReady = AltMenusKit.Caption(offers, "OrdersReady", "HubOrdersReady", 0f, 118f, 180f, 15f, AltMenusKit.Mint).SceneObject;
        hub._btnGiftDailyDiamond = AltMenusKit.Button(offers, "DailyDiamonds", 0f, 60f, 170f, 56f, AltMenusKit.Quiet, "HubDailyDiamonds", root, nameof(PanelHub.OnClickToDailyDiamondsGift)).SceneObject;
        // The countdown is a child of its button, so hiding the gift hides its timer as well. At
        // -40 it falls just below the button, whose lower edge is at -28; the coins' timer follows
        // the same rule.
        hub._giftDialyDiamondLimitTime = offers.Under(hub._btnGiftDailyDiamond.Transform).Text("Countdown", 0f, -40f, 170f, 15f, AltMenusKit.Dim);
        hub._btnGiftDailyCoin = AltMenusKit.Button(offers, "DailyCoins", 0f, -50f, 170f, 56f, AltMenusKit.Quiet, "HubDailyCoins", root, nameof(PanelHub.OnClickToDailyCoinsGift)).SceneObject;
        hub._giftDialyCoinLimitTime = offers.Under(hub._btnGiftDailyCoin.Transform).Text("Countdown", 0f, -40f, 170f, 15f, AltMenusKit.Dim);
        hub._btnWeaponWatchVideo = AltMenusKit.Button(offers, "VideoRifle", 0f, -160f, 170f, 56f, AltMenusKit.Quiet, "HubVideoWeapon", root, nameof(PanelHub.OnClickToWatchVideoWeapon)).SceneObject;

        AltMenusKit.Button(parts, "StartButton", HubStart.X, HubStart.Y, 300f, 70f, AltMenusKit.Mint, "MapStart", root, nameof(PanelHub.OnClickToStart));
        AltMenusKit.Button(parts, "BackButton", HubBack.X, HubBack.Y, 170f, 56f, AltMenusKit.Quiet, "MenuBack", root, nameof(PanelHub.OnClickToBack));
    }

    /// <summary>
    /// The arsenal's texts are fixed when it is built, so the component needs no references and
    /// just receives the two button messages.
    /// </summary>
    private static void Arsenal(SceneObject root)
    {
        var parts = AltMenusKit.Root(root);
        root.AddComponent<PanelArsenal>();
        AltMenusKit.Card9(parts, "Card", 0f, -36f, 900f, 420f, AltMenusKit.Card);
        AltMenusKit.Sprite(parts, "Icon", -300f, 0f, 160f, 160f, "param_damage", AltMenusKit.Warm);
        AltMenusKit.Caption(parts, "Title", "HubArsenal", 80f, 90f, 500f, 44f, AltMenusKit.Ink);
        AltMenusKit.Caption(parts, "Body", "AltArsenalBody", 80f, 20f, 520f, 20f, AltMenusKit.Dim);
        AltMenusKit.Button(parts, "StartButton", 200f, -130f, 240f, 64f, AltMenusKit.Mint, "MapStart", root, nameof(PanelArsenal.OnClickToStart));
        AltMenusKit.Button(parts, "BackButton", -60f, -130f, 200f, 64f, AltMenusKit.Quiet, "MenuBack", root, nameof(PanelArsenal.OnClickToBack));
    }

    // A dimmed screen that swallows touches, with a card that grows and fades in.
    private static void Quit(SceneObject root)
    {
        // The same start as the kit's Root but without its plain Panel component, so a change to
        // Root has to be repeated here where it applies.
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        var parts = new CanvasParts(root.Transform);
        // Far larger than the 1280 by 720 layout, so it still covers the edges on wider screens.
        // It must take raycasts, or touches would reach the panel below.
        parts.Block("Shade", 0f, 0f, 4000f, 1000f, new Engine.Maths.Color(0f, 0f, 0f, 0.6f)).RaycastTarget = true;
        var frame = parts.Holder("Frame", 0f, 0f, 560f, 300f);
        var card = parts.Under(frame.Transform);
        // The edge is 8 larger than the card in both directions and drawn first, which leaves a
        // rim of 4 all round.
        AltMenusKit.Card9(card, "Edge", 0f, 0f, 568f, 308f, AltMenusKit.Danger);
        AltMenusKit.Card9(card, "Card", 0f, 0f, 560f, 300f, AltMenusKit.Card);
        AltMenusKit.Caption(card, "Title", "QuitConfirmTitle", 0f, 90f, 500f, 34f, AltMenusKit.Ink);
        AltMenusKit.Caption(card, "Body", "QuitConfirmBody", 0f, 30f, 500f, 20f, AltMenusKit.Dim);
        // The button keeps the root and a method name, not the component, so it can be built
        // before PanelQuit is added below.
        AltMenusKit.Button(card, "QuitButton", -110f, -80f, 190f, 64f, AltMenusKit.Danger, "QuitConfirmYes", root, nameof(PanelQuit.OnClickToConfirm));
        AltMenusKit.Button(card, "StayButton", QuitStay.X, QuitStay.Y, 190f, 64f, AltMenusKit.Mint, "QuitConfirmNo", root, nameof(PanelQuit.OnClickToBack));
        // The card's pieces all hang under the frame, so they grow as one, while the shade outside
        // it keeps its size.
        WindowTransitions.ScaleAndFadeIn(root, frame);
        // Marks the panel as a pop-up; the other three builders leave this setting alone.
        root.AddComponent<PanelQuit>().panelEnum = PanelEnum.Pop;
    }
}
