/*
 * Builds the whole menu interface in code, in one pass of Build. Navigator, screens and popups are
 * created inactive, wired to each other through Control and PanelControl, given their buttons, and
 * switched on at the end, so their components start with the references in place. From then on
 * control passes through the button callbacks: most call Control.ShowScreen, others open a popup
 * or a tip, and Control.ScreenChanged shows or hides the shared back button. The private helpers
 * assemble one screen, its column of buttons and the back button from PopupParts pieces.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;
using Menu;
using RARUDodav;
using Samples.Gallery;

namespace Samples.Menus;

/// <summary>
/// The menus' framework at work (not part of the game): a navigator whose child "Screens" holds
/// the first screen, the hub, the upgrades, the weapon classes, the arsenal, the missions map and
/// the arena, each showing its name and the buttons that lead on; a screen manager that blocks
/// input while screens slide; a popup manager with the quit confirmation, a dialog, the
/// networking tip and the loading popup; the back button, the registry, tips and menu music.
/// </summary>
public static class MenusCheckScene
{
    public const string Name = "MenusCheck";

    // Places the window test clicks: the back button and the first two buttons of a screen.
    public static readonly Vector2 BackButton = new(-530f, 310f);
    /// <summary>
    /// Measured from the interface root, not from the screen. Row 0 sits at 60 + 20 = 80 inside a
    /// screen, and each screen hangs at -20, which gives 60.
    /// </summary>
    public static readonly Vector2 FirstButton = new(-300f, 60f);
    /// <summary>
    /// Row 1 sits at 80 - 80 = 0 inside the screen, so -20 from the root. It depends on RowStep and
    /// must move with it.
    /// </summary>
    public static readonly Vector2 SecondButton = new(-300f, -20f);

    /// <summary>
    /// Distance between button rows, counted downwards; the hub's fifth row lands at 80 - 4 * 80 =
    /// -240, still on the card, whose lower edge is at -280.
    /// </summary>
    private const float RowStep = 80f;

    private static readonly Color _screenColor = new(0.14f, 0.18f, 0.26f);

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var (_, root) = GalleryKit.Stage("Menus Check UI");
        // Stays inactive until the last line of Build, so Control does not start before its
        // screens, managers and back button are assigned.
        var navigatorObject = PopupParts.Child("Navigator", root, active: false);
        var control = navigatorObject.AddComponent<Control>();
        control._upgrades = navigatorObject.AddComponent<Upgrades>();

        var screensObject = PopupParts.Child("Screens", navigatorObject.Transform, active: false);
        Menu.Screen Add(string key, Color accent, string blurb) => Screen(screensObject.Transform, key, accent, blurb);
        var first = Add("MenuHome", new Color(0.98f, 0.62f, 0.2f), "Escape on this screen asks to quit.");
        var hub = Add("MenuHub", new Color(0.4f, 0.75f, 0.95f), "Every road of the menus starts here.");
        var upgrades = Add("MenuUpgrades", new Color(0.45f, 0.8f, 0.45f), "Scope, barrel, stock and magazine.");
        var categories = Add("MenuArsenalCategories", new Color(0.85f, 0.5f, 0.9f), "Pick a class to see its rifles.");
        var arsenal = Add("MenuArsenal", new Color(0.95f, 0.35f, 0.35f), "The rifles of the chosen class.");
        var map = Add("MenuMap", new Color(0.95f, 0.85f, 0.3f), "The city's contracts, pin by pin.");
        var pvp = Add("MenuPVP", new Color(0.3f, 0.85f, 0.8f), "Ranked duels against other snipers.");
        // The manager joins an object that is still inactive, so the input setting below is made
        // before it starts.
        var screens = screensObject.AddComponent<WindowManager>();
        screens.BlockInputInTransitions = true;

        var popupsObject = PopupParts.Child("Popups", root, active: false);
        var quit = MenusPopups.Quit(popupsObject.Transform);
        var dialog = PopupTemplates.Create<ButtonDialogPopup>(PopupTemplates.Dialog, popupsObject.Transform);
        var networking = PopupTemplates.Create<NetworkingTipPopup>(PopupTemplates.NetworkingTip, popupsObject.Transform);
        var loading = PopupTemplates.Create<LoadingPopup>(PopupTemplates.Loading, popupsObject.Transform);
        var popups = popupsObject.AddComponent<WindowManager>();
        var flags = MenusCheckFlags.Add(popupsObject.Transform);

        var tipsObject = PopupParts.Child("Tips", root, 0f, -200f);
        var tips = tipsObject.AddComponent<TipsManager>();
        tips._tipPanel = PopupTemplates.Create<TipsPanel>(PopupTemplates.Tip, tipsObject.Transform);
        tips._endPos = new Vector3(0f, 120f, 0f);

        // Made before the wiring below because Control keeps a reference to it, while its click
        // handler in turn needs Control.
        var back = Back(root, control);

        var registry = PopupParts.Child("Registry", root).AddComponent<PanelControl>();
        (registry._menuControl, registry.popUpManager, registry._hub, registry._pvpScreen) = (control, popups, hub, pvp);
        (registry.quitConfirm, registry._loadingView, registry._networkingTips) = (quit, loading, networking);

        (control._initialScreen, control._hubScreen, control._upgradesScreen) = (first, hub, upgrades);
        (control._arsenalCategoriesScreen, control._arsenalScreen, control._mapScreen) = (categories, arsenal, map);
        (control._windowManager, control._popupsWindowManager, control._backButton, control._quitConfirm) = (screens, popups, back, quit);
        control._menuMusic = new Framework.AudioClipInfo { Clip = MenuMusic.Create(), Volume = 0.6f, clipName = MenuMusic.ClipName };
        // Subscribed before the navigator is activated, so the change to the initial screen is not
        // missed. With no current screen the button is hidden.
        control.ScreenChanged += _ => back.SetActive(control.CurrentScreen is not null);

        Buttons(first, (0, "MenuEnter", () => control.ShowScreen(hub)));
        // The "MenuArsenal" button here opens the weapon classes; the arsenal itself is reached
        // from there. Rows 3 and 4 leave the hub on screen and open a dialog and a tip.
        Buttons(hub,
            (0, "MenuUpgrades", () => control.ShowScreen(upgrades)),
            (1, "MenuArsenal", () => control.ShowScreen(categories)),
            (2, "MenuMap", () => control.ShowScreen(map)),
            (3, "MenuAskDialog", () => ShowDialog(dialog)),
            (4, "MenuAskTip", () => tips.ShowTips(Localization.Get("TipWeaponEquipped"))));
        Buttons(categories, (0, "MenuArsenal", () => control.ShowScreen(arsenal)));
        Buttons(pvp, (0, "PVPCountryFlagTitle", flags.Show));
        Buttons(map, (0, "MenuPVP", () =>
        {
            // The connection is tested at each click, not at build time, so the same button can
            // open the duels once and the networking tip another time.
            if (UCommon.IsHaveInternet()) control.ShowScreen(pvp);
            else networking.Show(Localization.Get("NetworkingTipNoConnection"), null);
        }
        ));

        // The screens sit under the inactive navigator, so this only marks them active; they come
        // alive with the last call. The popups hang from the root and go first, so they are ready
        // when Control starts.
        screensObject.SetActive(true);
        popupsObject.SetActive(true);
        navigatorObject.SetActive(true);
    }

    private static void ShowDialog(ButtonDialogPopup dialog)
    {
        // The text is set on every click before showing, since one dialog object is reused.
        dialog.SetInfo("DialogSilencerReminder", true);
        dialog.Show();
    }

    /// <summary>
    /// Builds one inactive screen: a card with a localized title and a literal note, sliding in
    /// from 1400 units to the right. The caller decides when it appears.
    /// </summary>
    private static Menu.Screen Screen(Transform parent, string key, Color accent, string blurb)
    {
        var obj = PopupParts.Child(key, parent, 0f, -20f, active: false);
        // Three units larger than the card on each side, (1006 - 1000) / 2, so it shows as a
        // coloured border behind it.
        PopupParts.Block("Edge", obj.Transform, 0f, 0f, 1006f, 566f, accent);
        PopupParts.Block("Card", obj.Transform, 0f, 0f, 1000f, 560f, _screenColor, depth: 1);
        var title = PopupParts.Caption("Title", obj.Transform, "", 0f, 230f, 40f);
        title.SceneObject.AddComponent<Localize>().Key = key;
        title.Color = accent;
        var note = PopupParts.Caption("Note", obj.Transform, blurb, 0f, 180f, 20f);
        note.Color = GalleryKit.Dim;
        WindowTransitions.SlideIn(obj, new Vector3(1400f, 0f, 0f));
        var window = obj.AddComponent<Window>();
        var screen = obj.AddComponent<Menu.Screen>();
        // The screen holds its window in a list, so the window must be added here to belong to it;
        // both sit on the same object.
        screen.Windows.Add(window);
        return screen;
    }

    /// <summary>
    /// Each entry names its own row, so the order of the entries does not affect the layout.
    /// </summary>
    private static void Buttons(Menu.Screen screen, params (int Row, string Key, Action Clicked)[] buttons)
    {
        foreach (var (row, key, clicked) in buttons)
        {
            var caption = PopupParts.Button(key, screen.Transform, "", FirstButton.X, FirstButton.Y + 20f - row * RowStep, PopupParts.Confirm, width: 320f);
            caption.SceneObject.AddComponent<Localize>().Key = key;
            caption.Color = GalleryKit.Well;
            // PopupParts.Button returns the caption, while the Button component sits on the
            // caption's parent. If that nesting changed, this would throw while the scene is
            // built.
            caption.Transform.Parent!.SceneObject.GetComponent<Button>()!.Clicked.Add(clicked);
        }
    }

    private static SceneObject Back(Transform root, Control control)
    {
        var caption = PopupParts.Button("Back", root, "", BackButton.X, BackButton.Y, PopupParts.Quiet, width: 160f);
        caption.SceneObject.AddComponent<Localize>().Key = "MenuBack";
        var button = caption.Transform.Parent!.SceneObject;
        button.GetComponent<Button>()!.Clicked.Add(control.GoBack);
        // Starts hidden; the ScreenChanged handler in Build reveals it once there is a current
        // screen.
        button.SetActive(false);
        return button;
    }

    private static void Localized(Label label, string key) => label.SceneObject.AddComponent<Localize>().Key = key;
}
