using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Where code of any subsystem finds the shared interface pieces of the loaded UI scene: the
/// designers fill the references a scene needs and leave the rest empty. Besides them it keeps the
/// kind of top-level screen the player is on. References whose types other parts of the game
/// build join the table with those types.
/// </summary>
public partial class PanelControl : Component
{
    private static readonly RunSlot<PanelControl> _instance = new();

    public Menu.Control? _menuControl;
    public Menu.WindowManager? popUpManager;
    public Camera? _uiCamera;
    public Menu.Screen? _hub;
    public Menu.Screen? _weaponBookScreen;
    public Menu.Screen? _pvpScreen;
    public Menu.Screen? _hubEquipment;
    public Menu.Screen? _achievementScreen;
    public Menu.PVPReady? _pvpReady;
    public Menu.PVPPlayUserInfoPopup? _pvpPlayUserInfoPopup;
    public Menu.QuitConfirm? quitConfirm;
    public Menu.LoadingPopup? _loadingView;
    public Menu.PopupWindow? _waitDownloadPopup;
    public Menu.NetworkingTipPopup? _networkingTips;
    public TopBarUI? _topBarUI;
    public Menu.NotEnoughEnergy? _notEnouthEnergy;
    public Menu.NotEnoughPVPEnergy? _notEnoughPVPEnergyPopup;
    public Menu.Options? _options;
    public Menu.PlayerHeadPopup? _playerHead;
    public Menu.PacksStore? _packStore;
    public Menu.GiftVIPPopup? _giftVIPPopup;
    public Menu.WatchUnlimitedEnergy? _watchUnlimitedEnergy;

    /// <summary>Written by the screens as they open; a new registry starts at <see cref="ScreenEnum.Cover"/>.</summary>
    public ScreenEnum _screenEnum;

    /// <summary>The registry created last, until it is destroyed.</summary>
    public static PanelControl? Instance => _instance.Value;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }
}
