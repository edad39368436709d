using Engine;
using Engine.Core;
using Engine.UI;
using Framework;

namespace Menu;

/// <summary>
/// The hub, where the player comes back between missions: the weapon viewer and its stats panel
/// with a carousel through the equipped weapon's class, buying, equipping or trying the weapon on
/// show, and the entries to the pack store, the pack offers and the currency videos.
/// </summary>
public partial class Hub : Window
{
    public const string FirstEnterHubKey = "FirstEnterHub";

    // Position of the hub's free-diamonds video in the ad controller's list.
    private const int DiamondVideoIndex = 5;

    private static readonly RunSlot<Hub> _hub = new();

    public RifleView? _rifleView;
    public WeaponInfo? _weaponInfo;
    public Upgrades? _upgrades;
    public SceneObject? _ordersReady;
    public SceneObject? _arsenalDiscount;
    public SceneObject? _arsenalBlowout;
    public List<Label> _arsenalDiscountLabels = [];
    public string _discountText = "ArsenalDiscount";
    public SceneObject? _btnWeaponWatchVideo;
    public SceneObject? _btnGiftDailyDiamond;
    public Label? _giftDialyDiamondLimitTime;
    public SceneObject? _btnGiftDailyCoin;
    public Label? _giftDialyCoinLimitTime;
    public SceneObject? _defaultMonthlyBtn;
    public Grid? _giftBtnsGrid;
    public SceneObject? _sniperCertificateBtn;
    public SceneObject? vipButton;
    public DialogPopup? _dialogPopup;
    public Label? _remindeTimeTipLable;
    public Label? _remainderFreeTimesLabel;
    public SceneObject? notTrial;
    public Label? onTrial;
    public SceneObject? touchTipObj;
    public Label? diamondsNum;
    public SceneObject? _buyAreasParent;
    public BuyPanel? _buyPanel;
    public SceneObject? _equippedPanel;
    public SceneObject? _equipButton;
    public SceneObject? _tierLock;
    public SceneObject? _vipButton;
    public Label? _additionalWeaponInfo;
    public SceneObject? _lockTier;
    public SceneObject? freeProbationaryButton;
    public Label? _extraInfo;
    public Arsenal? _arsenal;
    public BuyWeaponLockedTier? _buyWeaponLockedTier;
    public GetRewardPopup? _getRewardPopup;
    public GiftDailyDiamondPackPopup? _giftDailyDiamondPopup;
    public GiftDailyCoinPackPopup? _giftDailyCoinPopup;
    public GiftMonthlyPackPopup? _giftMonthlyPopup;
    public GiftSniperCertificatePackPopup? _sniperCertificatePopup;
    public WatchVideoWeaponPopup? _watchVideoWeaponPopup;

    private readonly List<WeaponData> _weaponDataList = [];
    private WeaponData.Category _selectedCategory;
    private WeaponData? _selectedWeapon;
    private int _curIndex;
    private string _tryWeapenDateUniqueId = "";
    private bool _listensToBuyPanel;
    private HubEvents? _events;

#pragma warning disable IDE1006 // the name the offer popups reach the hub by
    /// <summary>The live hub, for the offers that hide its VIP button.</summary>
    public static Hub? hub => _hub.Value;
#pragma warning restore IDE1006

    /// <summary>The carousel: the weapons of the class of the weapon in hand, in the inventory's order.</summary>
    public IReadOnlyList<WeaponData> WeaponDataList => _weaponDataList;

    public int CurIndex => _curIndex;

    public WeaponData.Category SelectedCategory => _selectedCategory;

    /// <summary>The weapon on show; the one in hand until the player pages.</summary>
    public WeaponData? SelectedWeapon => _selectedWeapon;

    /// <summary>The weapon of the last free trial started here.</summary>
    public string TryWeapenDateUniqueId => _tryWeapenDateUniqueId;

    public void HideVip() => vipButton?.SetActive(false);

    protected override void Awake()
    {
        _hub.Value = this;
        base.Awake();
        _events = new HubEvents(UpdateWeapon, UpdateGift, UpdateUI);
        if (TestController.Instance is { beUnlockAllLevel: true }) App.SaveGame();
        _buyAreasParent?.SetActive(false);
        DataManager.Instance.isTry = false;
    }

    protected override void OnWillShow()
    {
        if (diamondsNum is not null) diamondsNum.Text = Home.VideoDiamonds(DiamondVideoIndex);
        var equipped = App.User?.SelectedWeapon;
        var inHand = App.User?.WeaponInHand;
        if (_rifleView is not null)
        {
            if (!_rifleView.SceneObject.ActiveSelf) _rifleView.SceneObject.SetActive(true);
            _rifleView.ShowWeapon(inHand);
            _rifleView.ResetView();
        }
        GetCurCategoryWeapon();
        _buyAreasParent?.SetActive(false);
        _equipButton?.SetActive(false);
        _equippedPanel?.SetActive(false);
        if (!_listensToBuyPanel && _buyPanel is not null)
        {
            _buyPanel.Updated += UpdateUIHub;
            _listensToBuyPanel = true;
        }
        _selectedWeapon = inHand;
        if (App.HasVIP) vipButton?.SetActive(false);
        _rifleView?.StoreWeapon?.ResetParts();
        _weaponInfo?.ShowPlain(inHand);
        if (_upgrades is not null) _upgrades.ShowMissionRecommended = false;
        NoteSilencer(equipped);
        _sniperCertificateBtn?.SetActive(false);
        ShowTryTimes();
        UpdateUI();
        UpdateGift();
        LogEntry();
        if (App.StartupBanner is { } banners && !banners.TryShow(PanelControl.Instance?._startupBannersPopup))
            banners.TryShowCustom(PanelControl.Instance?._customBanner);
        base.OnWillShow();
    }

    /// <summary>A new language: the reward amount, the sale marks and the lines of the weapon on show are written again.</summary>
    [ByName]
    public void OnLocalize()
    {
        if (diamondsNum is not null) diamondsNum.Text = Home.VideoDiamonds(DiamondVideoIndex);
        UpdateUI();
    }

    protected override void Update() => UpdateCountdowns();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SceneObject.ActiveInHierarchy) UpdateUI();
    }

    protected override void OnDisable()
    {
        StopListeningToBuyPanel();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (_hub.Value == this) _hub.Value = null;
        StopListeningToBuyPanel();
        _events?.Unsubscribe();
    }

    private void StopListeningToBuyPanel()
    {
        if (!_listensToBuyPanel || _buyPanel is null) return;
        _buyPanel.Updated -= UpdateUIHub;
        _listensToBuyPanel = false;
    }

    // Nothing reads the reminder flag any more; it is kept so saves carry it as they always did.
    private static void NoteSilencer(WeaponData? equipped)
    {
        if (App.User is not { HasSeenSilencerReminder: false } user || equipped is not { WeaponCategory: WeaponData.Category.SniperRifle }) return;
        if (user.Regions.Count == 0) return;
        var first = user.Regions[0];
        var farEnough = first.NormalLevels.Top is { Number: > 15 } || first.SpecialLevels.Top is { Number: > 3 };
        if (farEnough && (equipped.UpgradedParams.Silenced || TestController.Instance is { beCancleGuide: true }))
            user.HasSeenSilencerReminder = true;
    }

    // The guide log counts the first two entries; the enter-main-page event waits for the second.
    private static void LogEntry()
    {
        var data = DataManager.Instance;
        if (data.LoginHubTimes == 0)
        {
            KivSDKManager.Instance.GuideLog(GuideId.FirstEnterMain);
            data.LoginHubTimes = 1;
        }
        else if (data.LoginHubTimes == 1)
        {
            KivSDKManager.Instance.GuideLog(GuideId.SecondEnterMain);
            data.LoginHubTimes = 2;
        }
        if (UPlayerUtils.GetInt(FirstEnterHubKey, 0) != 0) GameEvents.sendEnterMainPage();
        else UPlayerUtils.Save(FirstEnterHubKey, 1);
    }

    /// <summary>Only while the hub is up, the viewer follows the weapon in hand.</summary>
    private void UpdateWeapon()
    {
        if (SceneObject.ActiveInHierarchy) _rifleView?.ShowWeapon(App.User?.WeaponInHand);
    }
}
