using System.Collections;
using Engine;
using Engine.Core;
using Engine.Devices;
using RARUDodav;

namespace Menu;

/// <summary>
/// The navigator of the menus scene: shows one main screen at a time through its window manager,
/// keeps the screens the player came from on a stack, and turns the back key into going back or,
/// on the first screen, into the quit confirmation. The first screen is shown without becoming
/// current, so it is never pushed and going back from the last stacked screen lands on it.
/// </summary>
public class Control : Component
{
    private const string ScreensChild = "Screens";

    private static readonly RunSlot<Control> _instance = new();

    public Screen? _initialScreen;
    public Screen? _hubScreen;
    public Screen? _upgradesScreen;
    public Screen? _arsenalScreen;
    public Screen? _arsenalCategoriesScreen;
    public Screen? _mapScreen;
    public RegionsPinsPopulator? _regionsPinsPopulator;
    public Screen? _christmasScreen;
    public LevelData? _christmasData;
    public Upgrades? _upgrades;
    public Arsenal? _arsenal;
    public SceneObject? _backButton;
    public QuitConfirm? _quitConfirm;
    public Framework.AudioClipInfo? _menuMusic;
    public WindowManager? _windowManager;
    public WindowManager? _popupsWindowManager;

    private readonly Stack<Screen> _screenStack = new();
    private Screen? _currentScreen;
    private Func<bool>? _canGoBack;
    private Func<bool>? _canGoBackOverride;

    /// <summary>The screen to open after the first one; the app writes it as soon as the menus have loaded.</summary>
    public App.MenusScreen StartupScreen = App.MenusScreen.Default;

    public event Action<Screen>? ScreenChanged;

    /// <summary>The navigator of the loaded menus scene, until it is destroyed.</summary>
    public static Control? Instance => _instance.Value;

    public WindowManager? WindowManager => _windowManager;

    /// <summary>The menus' weapon viewer, which screens that cover it hide.</summary>
    public SceneObject? RifleViewShow { get; set; }

    /// <summary>The menus' character, which only the equipment screens show.</summary>
    public SceneObject? PersonViewShow { get; set; }

    public WindowManager? PopupsWindowManager => _popupsWindowManager;

    /// <summary>None while the first screen is up.</summary>
    public Screen? CurrentScreen => _currentScreen;

    public Screen? ArsenalScreen => _arsenalScreen;

    public Arsenal? ArsenalWindow => _arsenal;

    /// <summary>The weapon the one-time offers want shown in the arsenal instead of their own offer.</summary>
    public WeaponData? OverrideArsenalOffer => App.Offers?.OneTimeOffer.OverrideArsenalOffer;

    /// <summary>
    /// The veto asked before going back. Presenters chain their own onto the one present, and a
    /// chain answers what its last member answers; the override, when set, is asked instead.
    /// </summary>
    public Func<bool>? CanGoBack
    {
        get => _canGoBackOverride ?? _canGoBack;
        set => _canGoBack = value;
    }

    public Func<bool>? CanGoBackOverride
    {
        get => _canGoBackOverride;
        set => _canGoBackOverride = value;
    }

    public void ShowScreen(Screen screen)
    {
        if (screen != _currentScreen)
        {
            if (_screenStack.Contains(screen))
            {
                while (_screenStack.Pop() != screen)
                {
                }
            }
            else if (_currentScreen is not null && !_screenStack.Contains(_currentScreen))
            {
                _screenStack.Push(_currentScreen);
            }
            _currentScreen = screen;
            _windowManager!.ShowWindows(screen.Windows);
            SendScreenAnalytics(screen);
            ScreenChanged?.Invoke(screen);
        }
        // Counted on every press, also when the screen was already up.
        if (screen == _upgradesScreen) KivSDKManager.Instance.ClickLog(ButtonId.UpgradeButton, PageId.Hub);
        else if (screen == _arsenalCategoriesScreen) KivSDKManager.Instance.ClickLog(ButtonId.ArsenalButton, PageId.Hub);
        else if (screen == _mapScreen) KivSDKManager.Instance.ClickLog(ButtonId.StartMission, PageId.Hub);
    }

    public void GoBack()
    {
        if (App.BeTutorialUpdateByFail) return;
        // A weapon tried from a mission's briefing leads back into that mission, not up the menus.
        var data = DataManager.Instance;
        if (data.tiaoZhuanType != App.TiaoZhuanType.None)
        {
            if (data.tiaoZhuanType == App.TiaoZhuanType.MissionBiefingToWuqiku)
            {
                if (App.User?.Regions.SelectedLevel is { } level) App.PlayLevel(level);
                data.tiaoZhuanType = App.TiaoZhuanType.None;
            }
            return;
        }
        if (CanGoBack is { } veto && !veto()) return;
        // Back from a part's items returns to the equipment panel's parts view, wearing nothing new.
        if (PanelControl.Instance?._equipmentPanel is { } equipment && equipment.SceneObject.ActiveInHierarchy && equipment.SelectPartType is not null)
        {
            equipment.OnClickToPutOn(null);
            return;
        }
        _currentScreen = _screenStack.Count > 0 ? _screenStack.Pop() : null;
        var shown = _currentScreen ?? _initialScreen!;
        _windowManager!.ShowWindows(shown.Windows);
        ScreenChanged?.Invoke(shown);
    }

    /// <summary>Shows the screen named <paramref name="screenName"/> under the child "Screens"; nothing when there is none.</summary>
    public void ShowScreenByName(string screenName)
    {
        var screens = Transform.Find(ScreensChild)
            ?? throw new InvalidOperationException($"The navigator has no child \"{ScreensChild}\".");
        if (screens.Find(screenName)?.SceneObject.GetComponent<Screen>() is { } screen) ShowScreen(screen);
    }

    protected override void Awake()
    {
        _instance.Value = this;
        Time.TimeScale = 1f;
        TopBarUI.Locked = false;
        SDKInit.SendEnterGameLog(1, false);
        App.BeInPVPFighting = false;
        _regionsPinsPopulator?.Init();
        Log.Info("Menu control created");
    }

    protected override void Start() => StartRoutine(StartUp());

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape) || Framework.WaitScreen.HoldsBackKey) return;
        if (SpecialMissionScene.Instance.IsAlive() && SpecialMissionScene.Instance.SceneObject.ActiveInHierarchy)
        {
            SpecialMissionScene.Instance.Dismiss();
            return;
        }
        var registry = PanelControl.Instance;
        if (registry.IsAlive() && registry._pvpReady.IsAlive() && registry._pvpReady.SceneObject.ActiveInHierarchy
            && registry._pvpReady._pvpMatch.IsAlive() && registry._pvpReady._pvpMatch.ActiveInHierarchy)
            return;
        var popupShown = _popupsWindowManager.IsAlive() && _popupsWindowManager.ActivePopupWindows.Count > 0;
        if (!popupShown && _currentScreen is null)
        {
            if (UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)
                USDKManager.Instance.sdkInstance.ExitGame();
            else if (registry.IsAlive() && registry.quitConfirm.IsAlive())
                registry.quitConfirm.Show();
            return;
        }
        // Going back mid-restore would leave the store's answer to a screen that is gone.
        if (!popupShown && _backButton.IsAlive() && _backButton.ActiveInHierarchy && App.Store is not { Processing: true }) GoBack();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }

    private IEnumerator StartUp()
    {
        Framework.Music.Play(_menuMusic);
        _windowManager!.ShowWindows(_initialScreen!.Windows);
        SendScreenAnalytics(_initialScreen);
        ScreenChanged?.Invoke(_initialScreen);
        // A level left mid-match (PVP offline, say) must not keep its energy view on the menus' bar.
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
        yield return null;
        // The first tutorial levels keep the menus closed.
        if (App.User is { TutorialBlockMenuAccess: true }) yield break;
        // A screen this menus scene lacks leaves the road at the last screen it has.
        void Open(Screen? screen)
        {
            if (screen is not null) ShowScreen(screen);
        }
        switch (StartupScreen)
        {
            case App.MenusScreen.Hub:
                Open(_hubScreen);
                break;
            case App.MenusScreen.MissionUpgrades:
                Open(_hubScreen);
                Open(_upgradesScreen);
                if (_upgrades is not null) _upgrades.ShowMissionRecommended = true;
                break;
            case App.MenusScreen.Arsenal:
                PrepareArsenal();
                Open(_hubScreen);
                Open(_arsenalCategoriesScreen);
                Open(_arsenalScreen);
                break;
            case App.MenusScreen.PVP:
                Open(_hubScreen);
                Open(_mapScreen);
                if (UCommon.IsHaveInternet() && PanelControl.Instance?._pvpScreen is { } pvp) ShowScreen(pvp);
                break;
        }
    }

    // The end-of-level special weapon wins over the offers; otherwise the level's weapon offer is
    // selected and the one-time offer, when there is one, becomes the arsenal's offer.
    private void PrepareArsenal()
    {
        if (_arsenal is null || App.Offers is not { } offers) return;
        if (offers.OneTimeOffer.OverrideArsenalOffer is { } shown)
        {
            Select(shown);
            offers.OneTimeOffer.OverrideArsenalOffer = null;
            return;
        }
        if (offers.WeaponInGameOffer.CurrentOffer is { } inGame) Select(inGame);
        if (offers.OneTimeOffer.CurrentOffer is { } oneTime) _arsenal.Offer = oneTime;
    }

    private void Select(WeaponData weapon)
    {
        _arsenal!.SelectedCategory = weapon.WeaponCategory;
        _arsenal.ShowSpecial = weapon.IsSpecial;
        _arsenal.SelectedWeapon = weapon;
    }

    private void SendScreenAnalytics(Screen screen)
    {
        string? name = null;
        if (screen == _initialScreen || screen == _hubScreen) name = "MainMenu";
        else if (screen == _upgradesScreen) name = "Upgrades";
        else if (screen == _arsenalCategoriesScreen) name = "FeaturedWeapon";
        else if (screen == _arsenalScreen) name = "Arsenal";
        else if (_popupsWindowManager.IsAlive())
        {
            // A popup kind earlier in this order wins whatever order the popups opened in.
            var windows = _popupsWindowManager.ActiveWindows;
            if (windows.Any(w => w is NotEnoughEnergy)) name = "MenuEnergyPopup";
            else if (windows.Any(w => w is WeaponInfoRecommendedPopup)) name = "RecommendedParams";
            else if (windows.Any(w => w is StartupBannersPopup)) name = "StartupBannersPopup";
            else if (windows.Any(w => w is CustomBanner)) name = "CustomBannerPopup";
        }
        if (name is not null) Analytics.SetRelevantScreen(name);
    }
}
