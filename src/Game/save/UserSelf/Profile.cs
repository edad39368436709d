using Engine;
using Framework;

namespace UserSelf;

/// <summary>
/// The one player of the game: coins and diamonds, energy and PVP energy that recharge with
/// validated time, XP levels and their rewards, the selected weapon, the tutorial gates, the
/// notification flags and the gift counters. It owns the inventory and the region list and grants
/// the reward of every won level. A plain object that the application object ticks every frame.
/// </summary>
public partial class Profile : ISaveable
{
    private readonly ProfileData _data;
    private readonly Store? _store;
    private WeaponData? _selectedWeapon;
    private WeaponData? _lastSelectedWeapon;
    private DateTime _timeToReceiveGifts;
    private int _numberOfHeadShots;
    private RegionData? _regionUnlockNotify;
    private int _xpLevel;
    private int _xp;

    public Profile(ProfileData data, Store? store)
    {
        _data = data;
        _store = store;
        _xpLevel = 1;
        _timeToReceiveGifts = AppDateTime.UtcNow.AddYears(10);
        Regions = new RegionList(data.Regions);
        Inventory = new Inventory(data.Inventory, store);
        if (store is not null)
            foreach (var pack in data.StoreItemPacks) RegisterPack(store, pack);
        var now = AppDateTime.UtcNow;
        _nextEnergyTime = now;
        _nextPVPEnergyTime = now;
        CreationDateTime = now;

        data.SoftCurrency.AmountChanged += OnSoftCurrencyAmountChanged;
        data.HardCurrency.AmountChanged += OnHardCurrencyAmountChanged;
        data.EnergyItem.AmountChanged += OnEnergyChanged;
        data.PVPEnergyItem.AmountChanged += OnPVPEnergyChanged;
        Inventory.ItemAmountChanged += OnItemAmountChanged;
        Regions.RegionLevelWillWin += OnLevelWillWin;
        Regions.RegionUnlocked += OnRegionUnlocked;
        Regions.RegionLevelCompleted += OnLevelCompleted;
        Regions.RegionLevelCompleted += KeepTutorialRifle;
        if (store is not null) store.ItemBought += OnItemBought;
    }

    public event Action<int, int>? SoftCurrencyChanged;

    public event Action<int, int>? HardCurrencyChanged;

    public event Action<int>? HeadShotScored;

    public RegionList Regions { get; }

    public Inventory Inventory { get; }

    public int SoftCurrency
    {
        get => _data.SoftCurrency.Amount;
        set => _data.SoftCurrency.Amount = value;
    }

    public int HardCurrency
    {
        get => _data.HardCurrency.Amount;
        set => _data.HardCurrency.Amount = value;
    }

    public CurrencyItemData SoftCurrencyData => _data.SoftCurrency;

    public CurrencyItemData HardCurrencyData => _data.HardCurrency;

    public int VipVideoCount
    {
        get => _data.VipVideoCountItem.Amount;
        set => _data.VipVideoCountItem.Amount = value;
    }

    public TimeSpan TotalPlayingTime { get; private set; }

    public DateTime CreationDateTime { get; private set; }

    /// <summary>The Spec Ops level just won, until the menus have shown its finish screen; not saved.</summary>
    public SpecialLevelData? SpecialFinished { get; set; }

    public int NumberOfOutOfEnergy { get; set; }

    public int NumberOfEnergyRefills { get; private set; }

    public int NumberOfGiftedPowerUps { get; set; }

    public int NumberOfGiftedSC { get; set; }

    public int PendingSCGift { get; set; }

    public Player.Powerup.Powerups PendingPowerupGift { get; set; }

    public bool PendingFrustrationGift { get; set; }

    public bool PengingUpgradeGift { get; set; }

    public DateTime TimeToReceiveGifts
    {
        get => _timeToReceiveGifts;
        set => _timeToReceiveGifts = value;
    }

    public bool BetterWeaponNeededNotify { get; set; }

    public bool ArsenalNotify { get; set; }

    public bool StarterPackNotify { get; set; }

    public bool MultiKillNotify { get; set; }

    public bool DailyNotify { get; set; }

    public bool SpecOpsNotify { get; set; }

    public bool HasReceivedFacebookGems { get; set; }

    public bool HasSeenWantedTutorialPopup { get; set; }

    public bool HasSeenSilencerTutorial { get; set; }

    public bool HasSeenSilencerReminder { get; set; }

    public int AskedForRatingCount { get; set; }

    public bool ClickForRatingBtn { get; set; }

    /// <summary>Kept in the platform's preference wrapper, not in the save.</summary>
    public bool BeTutorialWeaponMaxLV
    {
        get => UPlayerUtils.GetInt("BeTutorialWeaponMaxLV", 0) == 1;
        set => UPlayerUtils.Save("BeTutorialWeaponMaxLV", value ? 1 : 0);
    }

    public int TotalHeadShots => _numberOfHeadShots;

    public RegionData? RegionUnlockNotify => _regionUnlockNotify;

    public RewardsData? HeadshotReward => _data.HeadshotReward;

    public RewardsData? HeartShotReward => _data.HeartshotReward;

    public StoreItemPackData? VIP => _data.VIP;

    public StoreItemPackData? StartPack => _data.StartPack;

    public StoreItemPackData? SniperPackage => _data.SniperPackage;

    public StoreItemPackData? SniperCertificatePack => _data.SniperCertificatePack;

    public StoreItemPackData? MidPackage => _data.MidPackage;

    public StoreItemPackData? DailySoftPackage => _data.DailySoftPackage;

    public StoreItemPackData? DailyDiamondPackage => _data.DailyDiamondPackage;

    public StoreItemPackData? SkipData => _data.Skip;

    public MonthlyItemData? MonthlyItem => _data.MonthlyItem;

    public MonthlyCardPackData? MonthlyCardPack => _data.MonthlyCardPack;

    /// <summary>Every frame: both recharges, then the playing time grows by the real length of the frame, to the millisecond.</summary>
    public void Update()
    {
        CheckEnergyRecharge();
        CheckLPVPEnergyRecharge();
        TotalPlayingTime += TimeSpan.FromMilliseconds(Math.Round(Time.UnscaledDeltaTime * 1000.0));
    }

    public void RegisterHeadShot()
    {
        _numberOfHeadShots++;
        HeadShotScored?.Invoke(_numberOfHeadShots);
    }

    public void ClearUnlockRegion() => _regionUnlockNotify = null;

    /// <summary>Called when the application object goes: the shared designer objects stop reporting to this profile.</summary>
    public void Clear()
    {
        _data.SoftCurrency.AmountChanged -= OnSoftCurrencyAmountChanged;
        _data.HardCurrency.AmountChanged -= OnHardCurrencyAmountChanged;
        _data.EnergyItem.AmountChanged -= OnEnergyChanged;
        _data.PVPEnergyItem.AmountChanged -= OnPVPEnergyChanged;
        Inventory.ItemAmountChanged -= OnItemAmountChanged;
        Regions.RegionLevelWillWin -= OnLevelWillWin;
        Regions.RegionUnlocked -= OnRegionUnlocked;
        Regions.RegionLevelCompleted -= OnLevelCompleted;
        Regions.RegionLevelCompleted -= KeepTutorialRifle;
        if (_store is not null) _store.ItemBought -= OnItemBought;
        Inventory.Clear();
        Regions.Clear();
    }

    private void OnSoftCurrencyAmountChanged(int old, int now) => SoftCurrencyChanged?.Invoke(old, now);

    private void OnHardCurrencyAmountChanged(int old, int now) => HardCurrencyChanged?.Invoke(old, now);

    private void OnRegionUnlocked(RegionData region) => _regionUnlockNotify = region;

    // Finishing the spec ops of the second-to-last region announces the last one, which may have no levels to unlock it.
    private void OnLevelCompleted(RegionData region, LevelData.Type type, LevelData level)
    {
        if (type != LevelData.Type.Special) return;
        var specials = region.SpecialLevels;
        if (Regions.Count >= 2 && ReferenceEquals(region, Regions[^2]) && specials.Count > 0 && ReferenceEquals(specials[^1], level))
            _regionUnlockNotify = Regions[^1];
        // Special levels gate which regions are worth keeping downloaded: background caching looks again.
        App.Bundles?.CheckRegionCache();
    }

    private void OnItemBought(Store.IBuyable item, int quantity, Store.Currency currency)
    {
        if (item is StoreEnergyPackData) NumberOfEnergyRefills++;
    }

    // Two packs under one id are a designer's slip: the first keeps the id and the other is left out,
    // so the profile is still made and the player's saved purchases load as they were.
    private static void RegisterPack(Store store, StoreItemPackData pack)
    {
        try
        {
            store.Register(pack);
        }
        catch (ArgumentException e)
        {
            Log.Error($"The store pack {pack.Name} is left out of the store: {e.Message}");
        }
    }
}
