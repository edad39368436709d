/*
 * Builds the whole menus scene in one call to Build and wires its pieces together. Build makes the
 * camera and interface, then the screens, then the popups, and only then the parts that need both,
 * filling in references as the objects come to exist. Navigator, Screens and Popups stay inactive
 * meanwhile and are switched on at the very end. Popups are shared: one reward popup, for
 * instance, is handed to the title, hub, map, arsenal, upgrades and lobby. The weapon viewer and
 * the character are single objects too, shown or hidden by handlers on the windows' WillShow.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Events;
using Menu;

/// <summary>
/// The menus scene: a camera for the backdrop, the interface with the menus' weapon viewer, the
/// navigator whose child "Screens" holds the title and hub screens, the top bar, the popups and
/// tips, the back button and the registry the screens find each other through.
/// </summary>
public static class MenusScene
{
    public const string RootName = "Menus";
    public const string HomeScreen = "Home";
    public const string HubScreen = "Hub";
    public const string MapScreen = "Map";

    /// <summary>
    /// Measured from the interface's centre; with its size of 130 by 56 the button covers x -625 to
    /// -495 and y 204 to 260.
    /// </summary>
    public static readonly Vector2 BackButton = new(-560f, 232f);

    /// <summary>
    /// The order of the steps matters: many builders take objects made earlier, and several fields
    /// are null until the Popups call has filled them.
    /// </summary>
    public static void Build()
    {
        var root = new SceneObject(RootName);
        var camera = PopupParts.Child("Main Camera", root.Transform).AddComponent<Camera>();
        camera.SceneObject.Tag = Camera.MainCameraTag;
        (camera.ClearFlags, camera.BackgroundColor) = (CameraClearFlags.SolidColor, new Color(0.1f, 0.14f, 0.2f));
        // Clears one bit, so this camera draws each layer but the viewer's. For a layer numbered
        // 3, 1 << 3 is 8 and ~8 has the other bits set.
        camera.CullingMask = ~(1 << RifleViewRig.ViewerLayer);

        var ui = PopupParts.Child("UI", root.Transform);
        ui.AddComponent<UIRoot>();
        ui.AddComponent<InputCamera>();
        // The menus' one weapon viewer, which the screens show, hide and frame.
        var view = RifleViewRig.Build(ui.Transform);
        // And its one character, which only the equipment screens show.
        var character = PersonEquipRig.Build(ui.Transform);

        // Kept inactive until the last line of Build, so the navigator does not go live with
        // references missing.
        var navigatorObject = PopupParts.Child("Navigator", ui.Transform, active: false);
        var control = navigatorObject.AddComponent<Control>();
        var director = navigatorObject.AddComponent<TutorialPopups>();
        // The promotional edition's unlimited-energy periods, which the top bars and the out-of-energy popup ask.
        root.AddComponent<UnlimitedEnergy>();
        var screensObject = PopupParts.Child("Screens", navigatorObject.Transform, active: false);
        var home = HomeLayout.Build(screensObject.Transform, director);
        // Comes before the hub, whose builder takes the upgrades window.
        var upgrades = UpgradesLayout.Build(screensObject.Transform, view);
        var upgradesScreen = AsScreen(upgrades);
        var hub = HubLayout.Build(screensObject.Transform, view, upgrades);
        var homeScreen = AsScreen(home);
        var hubScreen = AsScreen(hub);
        var arsenal = ArsenalLayout.BuildArsenal(screensObject.Transform, view, control);
        // The arsenal is built after the hub, so the hub gets it through a field and not as an
        // argument.
        hub._arsenal = arsenal;
        var arsenalScreen = AsScreen(arsenal);
        // The categories are given both the arsenal window and its screen, so both must exist by
        // now.
        var categoriesScreen = AsScreen(ArsenalLayout.BuildCategories(screensObject.Transform, control, arsenal, arsenalScreen));
        var book = WeaponBookLayout.Build(screensObject.Transform, control, arsenal);
        var bookScreen = AsScreen(book);
        var hubEquipmentScreen = AsScreen(HubEquipmentLayout.Build(screensObject.Transform));
        var equipmentPanel = EquipmentPanelLayout.Build(screensObject.Transform, character);
        var equipmentScreen = AsScreen(equipmentPanel);
        var screens = screensObject.AddComponent<WindowManager>();
        screens.BlockInputInTransitions = true;
        // The title has no weapon on show; the hub brings the viewer back.
        home.WillShow += _ => view.SceneObject.SetActive(false);
        // The book's pages draw their own pictures; the turntable would show through them.
        book.WillShow += _ => view.SceneObject.SetActive(false);

        // The template must already be registered, as a missing one is not handled. The bar is a
        // child of UI, so it does not depend on the Screens object being active.
        var topBar = EngineObject.Instantiate(Templates.Get(TopBarTemplates.TopBar)!, ui.Transform, false);
        var registry = PopupParts.Child("Registry", ui.Transform).AddComponent<PanelControl>();
        var popupsObject = PopupParts.Child("Popups", ui.Transform, active: false);
        // Must run before the map and the wiring below: it sets the hub's reward, dialog and
        // locked-tier popups, which are copied from there to other windows.
        Popups(popupsObject.Transform, registry, home, hub);
        var (map, pinsPopulator) = MapLayout.Build(screensObject.Transform, director, popupsObject.Transform);
        var mapScreen = AsScreen(map);
        (map._upgrades, map._getRewardPop) = (upgrades, hub._getRewardPopup);
        (arsenal._getRewardPopup, arsenal._dialogPopup, arsenal._buyWeaponLockedTier) = (hub._getRewardPopup, hub._dialogPopup, hub._buyWeaponLockedTier);
        // The arsenal's dialog with buttons is a separate popup from the hub's plain dialog; the
        // pin tutorial below is given the same one.
        arsenal._buttonDialogPopup = PopupTemplates.Create<ButtonDialogPopup>(PopupTemplates.Dialog, popupsObject.Transform);
        // More popups are added under this object after the manager, but before it is switched on.
        var popups = popupsObject.AddComponent<WindowManager>();
        var tips = Tips(ui.Transform);
        CrossPromoLayout.Build(ui.Transform);
        var back = Back(ui.Transform, control);

        (registry._menuControl, registry.popUpManager, registry._uiCamera, registry._hub) = (control, popups, null, hubScreen);
        registry._weaponBookScreen = bookScreen;
        registry._topBarUI = topBar.GetComponent<TopBarUI>();
        (director._home, director._control, director._hubScreen) = (home, control, hubScreen);
        // Read from the map, so it can only be set once the map is built.
        director._specOpsPresentation = map._specOpsPresentation;
        home._topBar = topBar;
        (control._initialScreen, control._hubScreen, control._upgrades) = (homeScreen, hubScreen, upgrades);
        (control._arsenalScreen, control._arsenalCategoriesScreen, control._upgradesScreen, control._arsenal) = (arsenalScreen, categoriesScreen, upgradesScreen, arsenal);
        (upgrades._getRewardPopup, upgrades._dialogPopup) = (hub._getRewardPopup, hub._dialogPopup);
        (control._windowManager, control._popupsWindowManager, control._backButton, control._quitConfirm) = (screens, popups, back, registry.quitConfirm);
        (control._mapScreen, control._regionsPinsPopulator, control.RifleViewShow) = (mapScreen, pinsPopulator, view.SceneObject);
        // Back follows the navigator: after each change it shows if there is a current screen and
        // hides if there is none.
        control.ScreenChanged += _ => back.SetActive(control.CurrentScreen is not null);
        _ = tips;
        // Needs the equipment screen and the reward popup, which is set only because Popups has
        // run. It also comes before the registry is filled, since that step copies the lobby's
        // popups if the registry knows the lobby.
        var lobby = PVPLobbyLayout.Build(screensObject.Transform, popupsObject.Transform, registry, equipmentScreen, hub._getRewardPopup!);
        // The lobby draws the weapon's picture; the turntable would show through it.
        lobby.Windows[0].WillShow += _ => view.SceneObject.SetActive(false);
        // The list names the windows that hide the character. A new screen that should not show it
        // has to be added here, or the character stays on from the equipment screens.
        Character(control, character, registry, popupsObject.Transform, hubEquipmentScreen, equipmentScreen, [home, hub, upgrades, arsenal, categoriesScreen.Windows[0], book, map, lobby.Windows[0]]);
        registry._equipmentPanel = equipmentPanel;
        // Copies popups out of the hub, the lobby and the registry itself, so those must be set by
        // now. The cast gives null if the window is of another type, which Fill accepts.
        MenusRegistry.Fill(registry, popupsObject.Transform, hub, upgrades, categoriesScreen.Windows[0] as ArsenalCategories);
        // Keeps a popup that an earlier step has set and falls back to the map's own.
        registry._waitDownloadPopup ??= map._waitDownloadPopup;
        // This and the builders after it take finished windows such as the map and arsenal, so
        // they come last, yet still before anything is switched on.
        TimeLimitedEventLayout.Build(screensObject.Transform, popupsObject.Transform, view, control, map, arsenal, arsenalScreen);
        WantedLayout.Build(screensObject.Transform, popupsObject.Transform, view);
        WantedLayout.BuildPinTutorial(navigatorObject, control, map, mapScreen, upgradesScreen, arsenal._buttonDialogPopup);
        TournamentLayout.Build(screensObject.Transform, popupsObject.Transform, view);
        EngagementLayout.Build(screensObject.Transform, popupsObject.Transform, director, hub, hub._getRewardPopup!, registry, mapScreen);

        // Called after the builders above, so that the screens they added under Screens are there
        // to be marked.
        ULogPage.MarkScreens<Menu.Screen>(screensObject.Transform);
        // Screens still has an inactive parent here, so it goes live only with the navigator on
        // the last line, by which time the popups are already active.
        screensObject.SetActive(true);
        popupsObject.SetActive(true);
        navigatorObject.SetActive(true);
    }

    // The character's screens show it; every other screen with a picture of its own hides it.
    private static void Character(Control control, PersonEquipView character, PanelControl registry, Transform popups,
        Menu.Screen hubEquipment, Menu.Screen equipment, Window[] others)
    {
        control.PersonViewShow = character.SceneObject;
        registry._hubEquipment = hubEquipment;
        HubEquipmentLayout.Popups(popups, registry);
        // Inactive objects must be included because the screens are still switched off at this
        // point. With no region found, the two pins are left out.
        if (EngineObject.FindObjectOfType<Region>(includeInactive: true) is { } firstCity)
        {
            HubEquipmentLayout.SinglePVPPin(firstCity.Transform);
            PVPLobbyLayout.MapPin(firstCity.Transform);
        }
        // The touch area is looked up beside the registry, under UI, so both the character rig and
        // the registry must have been built there first.
        var touch = registry.Transform.Parent!.Find(PersonEquipRig.TouchArea)!.SceneObject;
        void Show(bool shown)
        {
            character.SceneObject.SetActive(shown);
            touch.SetActive(shown);
            // Showing the character puts the weapon viewer away, but hiding it does not bring the
            // viewer back; a window that wants the weapon must show it itself.
            if (shown) control.RifleViewShow?.SetActive(false);
        }
        // Show(false) leaves the weapon viewer alone, so it does not matter whether this runs
        // before or after a window's other handlers.
        foreach (var window in others) window.WillShow += _ => Show(false);
        hubEquipment.Windows[0].WillShow += _ => Show(true);
        equipment.Windows[0].WillShow += _ => Show(true);
    }

    /// <summary>
    /// Puts a Screen on the window's own object, holding that one window. This is why Windows[0]
    /// elsewhere gives back the window that was passed in.
    /// </summary>
    private static Menu.Screen AsScreen(Window window)
    {
        var screen = window.SceneObject.AddComponent<Menu.Screen>();
        screen.Windows.Add(window);
        return screen;
    }

    /// <summary>
    /// Fills fields of the registry, the title and the hub, so all three must exist. The hub's
    /// daily, monthly, certificate and video popups reach the registry later, through
    /// MenusRegistry.Fill.
    /// </summary>
    private static void Popups(Transform parent, PanelControl registry, Home home, Hub hub)
    {
        TopBarTemplates.FillRegistry(registry, parent);
        PVPCountryFlagLayout.FillRegistry(registry, parent);
        registry.quitConfirm = MenusPopups.Quit(parent);
        registry._loadingView = PopupTemplates.Create<LoadingPopup>(PopupTemplates.Loading, parent);
        // The name popup is given the pack made from the "Rename" record, so that record has to be
        // in the loaded data.
        registry._playerNamePopup = ProfileLayout.BuildName(parent, Engine.Assets.DataAssets.Get<StorePackRecord>("Rename").ToPack());
        NewsLayout.Button(hub, NewsLayout.Build(parent));
        registry._networkingTips = PopupTemplates.Create<NetworkingTipPopup>(PopupTemplates.NetworkingTip, parent);
        // One reward popup serves the registry, the title and the hub, and is built first because
        // the weapon video popup below takes it too.
        var reward = MenusPopups.Reward(parent);
        registry._getRewardPop = reward;
        home._getRewardPop = reward;
        hub._getRewardPopup = reward;
        hub._dialogPopup = MenusPopups.Dialog(parent);
        hub._buyWeaponLockedTier = MenusPopups.LockedTier(parent);
        hub._giftDailyDiamondPopup = MenusPopups.Offer<GiftDailyDiamondPackPopup>(parent, "HubDailyDiamonds");
        hub._giftDailyCoinPopup = MenusPopups.Offer<GiftDailyCoinPackPopup>(parent, "HubDailyCoins");
        hub._giftMonthlyPopup = MenusPopups.Offer<GiftMonthlyPackPopup>(parent, "HubMonthly");
        hub._sniperCertificatePopup = MenusPopups.Offer<GiftSniperCertificatePackPopup>(parent, "HubCertificate");
        hub._watchVideoWeaponPopup = VideoPopupsLayout.WeaponVideo(parent, reward);
        // Unlike the hub's offers above, these go straight into the registry.
        registry._giftStartPackPopup = MenusPopups.Offer<GiftStartPackPopup>(parent, "MapGiftStartPack");
        registry._giftMidGamePackPopup = MenusPopups.Offer<GiftMidGamePackPopup>(parent, "MapGiftMidGamePack");
        registry._giftSniperPackPopup = MenusPopups.Offer<GiftSniperPackPopup>(parent, "MapGiftSniperPack");
        registry._startupBannersPopup = GiftPackLayout.Banner(parent);
        registry._customBanner = GiftPackLayout.CustomBanner(parent);
    }

    private static TipsManager Tips(Transform parent)
    {
        // Tips hang from UI and not from Popups, so they are outside the popups' window manager.
        var tipsObject = PopupParts.Child("Tips", parent, 0f, -200f);
        var tips = tipsObject.AddComponent<TipsManager>();
        tips._tipPanel = PopupTemplates.Create<TipsPanel>(PopupTemplates.Tip, tipsObject.Transform);
        tips._endPos = new Vector3(0f, 120f, 0f);
        return tips;
    }

    private static SceneObject Back(Transform parent, Control control)
    {
        // With a null target no click message is added and the empty method name goes unused; the
        // click calls GoBack directly through the handler below.
        var (button, _) = MenusKit.Button("Back", parent, BackButton.X, BackButton.Y, 130f, 56f, MenusKit.Quiet, null, "", "MenuBack");
        button.GetComponent<Button>()!.Clicked.Add(control.GoBack);
        // Starts hidden; the ScreenChanged handler in Build shows it.
        button.SetActive(false);
        return button;
    }
}
