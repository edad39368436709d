using Engine.Core;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// The hub panel of the alternative interface: the equipped weapon on the turntable with its
/// stats beside it, the store, the daily packs and the video rifle offer; start leads on to the
/// map. Paging, buying, equipping and trials stay with the normal hub.
/// </summary>
public class PanelHub : Window
{
    public new const string PanelName = "Hub";

    public UWeaponInfo? _weaponInfo;
    public SceneObject? _ordersReady;
    public SceneObject? _btnWeaponWatchVideo;
    public SceneObject? _btnGiftDailyDiamond;
    public CanvasText? _giftDialyDiamondLimitTime;
    public SceneObject? _btnGiftDailyCoin;
    public CanvasText? _giftDialyCoinLimitTime;

    private HubEvents? _events;
    private int _shownGiftSeconds = -1;

    private UWeaponInfo? WeaponInfo => _weaponInfo ??= UWeaponInfo.instance;

    [ByName]
    public void OnClickToStart() => AltPanelManager.Instance?.OpenPanel(PanelMissionsMap.PanelName, PanelEnum.Base, true);

    [ByName]
    public void OnClickToBack() => AltPanelManager.Instance?.HidePanel(this, true, true);

    [ByName]
    public void OnClickToStore() => PackStoreEntry.OpenPackages();

    [ByName]
    public void OnClickToWatchVideoWeapon() => PanelControl.Instance?._watchVideoWeaponPopup?.Show();

    [ByName]
    public void OnClickToDailyDiamondsGift() => PanelControl.Instance?._giftDailyDiamondPopup?.Show(RegiftOnSuccess, true);

    [ByName]
    public void OnClickToDailyCoinsGift() => PanelControl.Instance?._giftDailyCoinPopup?.Show(RegiftOnSuccess, true);

    /// <summary>The marker of a finished store order, whatever it was for.</summary>
    public void UpdateUI() => _ordersReady?.SetActive(_events?.Store is { } store && store.PendingOrders.Any(order => order.IsReady));

    /// <summary>Here the daily packs are offered in every edition until bought today, and the video rifles while one is still to be had.</summary>
    public void UpdateGift()
    {
        _btnGiftDailyCoin?.SetActive(!App.HasDailyCoinPackage);
        _btnGiftDailyDiamond?.SetActive(!App.HasDailyDiamondPackage);
        _btnWeaponWatchVideo?.SetActive(Hub.VideoWeaponToHave());
    }

    public override void Dismiss()
    {
        base.Dismiss();
        WeaponInfo?.SetEnter(false);
    }

    protected override void Awake()
    {
        base.Awake();
        _events = new HubEvents(ShowEquipped, UpdateGift, UpdateUI);
    }

    protected override void OnWillShow()
    {
        var equipped = App.User?.SelectedWeapon;
        if (RifleView.Instance is { } viewer)
        {
            viewer.SceneObject.SetActive(true);
            viewer.ShowWeapon(equipped);
            viewer.ResetView();
            viewer.StoreWeapon?.ResetParts();
        }
        if (WeaponInfo is { } info)
        {
            info.ShowPlain(equipped);
            info.SetEnter(true);
        }
        UpdateUI();
        UpdateGift();
        base.OnWillShow();
    }

    protected override void Update()
    {
        var now = AppDateTime.UtcNow;
        var seconds = (int)(now.Date.AddDays(1) - now).TotalSeconds;
        if (seconds == _shownGiftSeconds) return;
        _shownGiftSeconds = seconds;
        var text = App.AdjustTimeByHour(seconds);
        if (_giftDialyDiamondLimitTime is { SceneObject.ActiveInHierarchy: true }) _giftDialyDiamondLimitTime.Text = text;
        if (_giftDialyCoinLimitTime is { SceneObject.ActiveInHierarchy: true }) _giftDialyCoinLimitTime.Text = text;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SceneObject.ActiveInHierarchy) UpdateUI();
    }

    protected override void OnDestroy() => _events?.Unsubscribe();

    private void RegiftOnSuccess(bool bought)
    {
        if (bought) UpdateGift();
    }

    private void ShowEquipped()
    {
        if (SceneObject.ActiveInHierarchy) RifleView.Instance?.ShowWeapon(App.User?.SelectedWeapon);
    }
}
