using System.Globalization;
using Engine.Core;
using Framework;

public sealed partial class App
{
    public const string IsGameingKey = "APP_IsGameing";
    public const string HasMapPVPTutorialsKey = "HasMapPVPTutorials";
    public const string BeTutorialHelpDisdanceKey = "BeTutorialHelpDisdance";
    public const string BeTutorialHelpWindKey = "BeTutorialHelpWind";
    public const string BeTutorialRepetitionMissionWeaponKey = "BeTutorialRepetitionMissionWeapon";
    public const string HasDailyDiamondPackageKey = "HasDailyDiamondPackage";
    public const string HasDailyCoinPackageKey = "HasDailyCoinPackage";
    public const string VIPBuyDateTimeKey = "VIPBuyDateTime";

    // Feature switches as this build's template sets them.
    [Serialized] private bool _usePowerups = false;
    [Serialized] private bool _dynamicDifficulty = false;
    [Serialized] private bool _comebackGifts = false;
    [Serialized] private bool _newRegion1Ending = false;
    [Serialized] private bool _disableBallistic = false;
    [Serialized] private bool _useNewWeaponCosts = false;
    [Serialized] private bool _useNewWeaponUpgradeCosts = false;
    [Serialized] private bool _useNewRepetitionReward = false;
    [Serialized] private bool _useNewRepetitionRequirement = false;
    [Serialized] private bool _useTouchControls = false;
    [Serialized] private bool _showMenuVideoBonus = true;
    [Serialized] private bool _mostWantedEnabled = true;
    [Serialized] private bool _buyUpgradesWithHard = false;
    [Serialized] private bool _monthlyCardsEnabled = false;
    [Serialized] private bool _keepV1Store = false;
    [Serialized] private bool _newWeaponEvolution = false;
    [Serialized] private bool _blockUseWeaponTiers = true;
    [Serialized] private bool _blockBuyWeaponTiers = true;
    [Serialized] private bool _superiorTierWeaponsOnlyBuyableWithHard = false;
    [Serialized] private int _interstitialConfigIndex = 0;
    [Serialized] private ABTestHex _iapPricingGroup = ABTestHex.LegacyOff;

    // Flags kept in the publisher's preference wrapper.
    public static bool IsGameing
    {
        get => GameSettings.IsGameing.Read() == 1;
        set => GameSettings.IsGameing.Write(value ? 1 : 0);
    }

    public static bool HasMapPVPTutorials
    {
        get => WrapperFlag(GameSettings.HasMapPVPTutorials);
        set => SetWrapperFlag(GameSettings.HasMapPVPTutorials, value);
    }

    public static bool BeTutorialHelpDisdance
    {
        get => WrapperFlag(GameSettings.BeTutorialHelpDisdance);
        set => SetWrapperFlag(GameSettings.BeTutorialHelpDisdance, value);
    }

    public static bool BeTutorialHelpWind
    {
        get => WrapperFlag(GameSettings.BeTutorialHelpWind);
        set => SetWrapperFlag(GameSettings.BeTutorialHelpWind, value);
    }

    public static bool BeTutorialRepetitionMissionWeapon
    {
        get => WrapperFlag(GameSettings.BeTutorialRepetitionMissionWeapon);
        set => SetWrapperFlag(GameSettings.BeTutorialRepetitionMissionWeapon, value);
    }

    public static bool HasDailyDiamondPackage
    {
        get => WrapperFlag(GameSettings.HasDailyDiamondPackage);
        set => SetWrapperFlag(GameSettings.HasDailyDiamondPackage, value);
    }

    public static bool HasDailyCoinPackage
    {
        get => WrapperFlag(GameSettings.HasDailyCoinPackage);
        set => SetWrapperFlag(GameSettings.HasDailyCoinPackage, value);
    }

    /// <summary>When VIP was bought; the smallest date when never (or unreadable).</summary>
    public static DateTime VIPBuyDateTime
    {
        get => DateTime.TryParse(GameSettings.VIPBuyDateTime.Read(), CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var date) ? date : DateTime.MinValue;
        set => GameSettings.VIPBuyDateTime.Write(value.ToString(CultureInfo.InvariantCulture));
    }

    // Pack and VIP queries: a pack counts as had once real money can no longer buy it; VIP is one
    // membership whichever route had it.
    public static bool HasVIPOld => VipMembership.Owned;

    /// <summary>VIP: the VIP pack is had, or, in the ad and iOS editions, the platform says so.</summary>
    public static bool HasVIP
    {
        get
        {
            if (Store is null || Instance?._userProfile is null) return false;
            return UserAppraiseScoreManager.AppVersion is APP_Version.AdEdition or APP_Version.IOS
                ? HasVIPOld || SDKInit.HasVIPNew
                : HasVIPOld;
        }
    }

    public static bool HasStartPack => IsPackSoldOut(User?.StartPack) || BoughtGift(GiftPackKind.StartPack);

    public static bool HasSniperPackage => IsPackSoldOut(User?.SniperPackage) || BoughtGift(GiftPackKind.SniperPack);

    public static bool HasMidPackage => IsPackSoldOut(User?.MidPackage) || BoughtGift(GiftPackKind.MidGamePack);

    public static bool HasStartPackWeapon => OwnsFirstWeaponOf(User?.StartPack);

    public static bool HasSniperPackWeapon => OwnsFirstWeaponOf(User?.SniperPackage);

    public static bool HasMidPackWeapon => OwnsFirstWeaponOf(User?.MidPackage);

    public static WeaponData? TutorialRepetitionWeapon => User?.TutorialRepetitionWeapon;

    // Feature flags: fixed in code, or set in the template.
    public static bool UseZoomSlider => true;

    /// <summary>Always true; the stored choice is kept with the save for the control options.</summary>
    public static bool UseTouchControl
    {
        get => true;
        set
        {
            if (Instance is { } app) app._useTouchControls = value;
        }
    }

    // These three are fixed in code whatever the template holds; their setters only keep the value.
    public static bool BlockUseWeaponTiers
    {
        get => true;
        set
        {
            if (Instance is { } app) app._blockUseWeaponTiers = value;
        }
    }

    public static bool BlockBuyWeaponTiers
    {
        get => true;
        set
        {
            if (Instance is { } app) app._blockBuyWeaponTiers = value;
        }
    }

    public static bool NewWeaponEvolution
    {
        get => false;
        set
        {
            if (Instance is { } app) app._newWeaponEvolution = value;
        }
    }

    /// <summary>
    /// Always false: the certificate runs for a term and is bought again, so a lasting "had" would
    /// be wrong after its first term; whether it pays today is <see cref="SniperCertificatePack.CheckCanGetReward"/>.
    /// </summary>
    public static bool HasSniperCertificatePackage => false;

    public static bool IsIPad => false;

    public static bool DisableBallistics => Instance?._disableBallistic ?? false;

    public static bool UsePowerups => Instance?._usePowerups ?? false;

    public static bool DynamicDifficultyEnabled => Instance?._dynamicDifficulty ?? false;

    public static bool ComebackGiftsEnabled => Instance?._comebackGifts ?? false;

    public static bool NewRegion1Ending => Instance?._newRegion1Ending ?? false;

    public static bool UseNewWeaponCost => Instance?._useNewWeaponCosts ?? false;

    public static bool UseNewUpgradeCost => Instance?._useNewWeaponUpgradeCosts ?? false;

    public static bool SuperiorTierWeaponsOnlyBuyableWithHard => Instance?._superiorTierWeaponsOnlyBuyableWithHard ?? false;

    public static ABTestHex IAPPricingGroup => Instance?._iapPricingGroup ?? ABTestHex.LegacyOff;

    public static bool UseNewRepetitionReward => Instance?._useNewRepetitionReward ?? false;

    public static bool UseRepetitionNoRequired => Instance?._useNewRepetitionRequirement ?? false;

    public static bool MostWantedEnabled => Instance?._mostWantedEnabled ?? false;

    public static bool MonthlyCardsEnabled => Instance?._monthlyCardsEnabled ?? false;

    public static bool KeepV1Store => Instance?._keepV1Store ?? false;

    public static int InterstitialConfigIndex => Instance?._interstitialConfigIndex ?? 0;

    public static bool BuyUpgradesWithHardCurrencyEnabled => Instance?._buyUpgradesWithHard ?? false;

    /// <summary>
    /// The menu video bonus: on in the template and once, in the first region, the ninth normal
    /// level or the first special-operations level is completed.
    /// </summary>
    public static bool ShowVideoBonusOnMenu
    {
        get
        {
            if (Instance is not { _showMenuVideoBonus: true } app || app._userProfile is not { } profile) return false;
            if (profile.Regions.Count == 0) return false;
            var region = profile.Regions[0];
            return region.NormalLevels is { Count: > 8 } normal && normal[8].IsCompleted
                || region.SpecialLevels is [{ IsCompleted: true }, ..];
        }
    }

    public static float WeaponUpgradeCostMultiplier => UseNewUpgradeCost ? Instance!._abTestUpgradeCostMultiplier : 1f;

    public static float SoftCurrencyRewardsMultiplier => 1f + (RewardBoostInteractor?.CurrentBonusMultiplier ?? 0f);

    private static bool WrapperFlag(IntSetting setting) => setting.Read() != 0;

    private static void SetWrapperFlag(IntSetting setting, bool value) => setting.Write(value ? 1 : 0);

    private static bool IsPackSoldOut(StoreItemPackData? pack) =>
        pack is not null && Store is { } store && store.CanBuy(pack, global::Store.Currency.Iap, 1) <= 0;

    // The gift pack popups sell these packs through the offers, which remember the purchase.
    private static bool BoughtGift(GiftPackKind kind) => Offers?.HasBought(kind) ?? false;

    private static bool OwnsFirstWeaponOf(StoreItemPackData? pack) =>
        pack is { Items: [{ Item: WeaponData { Owned: true } }, ..] };
}
