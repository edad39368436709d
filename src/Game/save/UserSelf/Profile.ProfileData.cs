/*
 * Keeps the designer's values in private serialized fields and hands them out through properties,
 * so Profile reads its set-up from one asset. The currency and energy items are exposed as
 * non-null without a check, so one left empty in the asset shows up as null where it is first
 * used. The weapons and shot rewards are nullable, and their readers must allow for null. Packs
 * and monthly items bypass the asset and have to be set in code before they are read.
 * GetXPLevelInfo joins the explicit XP list with the curves.
 */
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace UserSelf;

public partial class Profile
{
    /// <summary>
    /// The designer data a new profile is made from: the map's regions, every ownable item and the
    /// starting amounts, the energy periods, the XP table and the tutorial weapons. The store's packs
    /// are made in code by the application template and handed in through the pack properties.
    /// </summary>
    public sealed class ProfileData : DataAsset
    {
        [Serialized, JsonInclude] private List<RegionData> _regionsData = [];
        [Serialized, JsonInclude] private Inventory.InventoryData _inventoryData = new();
        [Serialized, JsonInclude] private CurrencyItemData? _softCurrencyData;
        [Serialized, JsonInclude] private CurrencyItemData? _hardCurrencyData;
        [Serialized, JsonInclude] private Utils.TimeSpanWrapper _timePerNextEnergy = new();
        [Serialized, JsonInclude] private Utils.TimeSpanWrapper _timePerNextPVPEnergy = new();
        [Serialized, JsonInclude] private GenericItemData? _energyItem;
        /// <summary>
        /// Carries player state too: Profile's Load writes the saved VipCount into this item's
        /// amount.
        /// </summary>
        [Serialized, JsonInclude] private GenericItemData? _vipVideoCountItem;
        [Serialized, JsonInclude] private GenericItemData? _energyPVPItem;
        [Serialized, JsonInclude] private XPLevelInfoAuto _xpLevelsAuto = new();
        /// <summary>
        /// Needs neither full coverage nor sorting, as GetXPLevelInfo takes the first entry with a
        /// matching number and otherwise asks the curves. With entries for 1 and 2 only, level 3
        /// comes from _xpLevelsAuto.
        /// </summary>
        [Serialized, JsonInclude] private List<XPLevelInfo> _xpLevels = [];
        /// <summary>
        /// Caps the XPLevel setter and the clamp after a load. At this level XP stops one short of
        /// the need: with a need of 100 it stays at 99.
        /// </summary>
        [Serialized, JsonInclude] private int _maxXPLevel = 1;
        [Serialized, JsonInclude] private WeaponData? _firstWeapon;
        /// <summary>
        /// Multiplied by the level's recent headshots on a win; null grants nothing.
        /// </summary>
        [Serialized, JsonInclude] private RewardsData? _headshotReward;
        [Serialized, JsonInclude] private RewardsData? _heartshotReward;
        /// <summary>
        /// Stands in as the weapon in hand while none is selected; KeepTutorialRifle sets its
        /// amount to 1 if it is not yet owned.
        /// </summary>
        [Serialized, JsonInclude] private WeaponData? _tutorialWeaponData;
        [Serialized, JsonInclude] private WeaponData? _tutorialRepetitionWeapon;
        [Serialized, JsonInclude] private WeaponData? _tutorialShotgunWeapon;

        public List<RegionData> Regions => _regionsData;

        public Inventory.InventoryData Inventory => _inventoryData;

        public CurrencyItemData SoftCurrency => _softCurrencyData!;

        public CurrencyItemData HardCurrency => _hardCurrencyData!;

        public TimeSpan TimePerNextEnergy => _timePerNextEnergy;

        public TimeSpan TimePerNextPVPEnergy => _timePerNextPVPEnergy;

        public GenericItemData EnergyItem => _energyItem!;

        public GenericItemData VipVideoCountItem => _vipVideoCountItem!;

        public GenericItemData PVPEnergyItem => _energyPVPItem!;

        public XPLevelInfoAuto XpLevelsAuto => _xpLevelsAuto;

        public List<XPLevelInfo> XPLevels => _xpLevels;

        public int MaxXPLevel => _maxXPLevel;

        public WeaponData? FirstWeapon => _firstWeapon;

        public RewardsData? HeadshotReward => _headshotReward;

        public RewardsData? HeartshotReward => _heartshotReward;

        public WeaponData? TutorailWeapon => _tutorialWeaponData;

        public WeaponData? TutorialRepetitionWeapon => _tutorialRepetitionWeapon;

        public WeaponData? TutorialShotgunWeapon => _tutorialShotgunWeapon;

        /// <summary>
        /// Left out of the JSON, so this list starts empty and the pack properties below start null
        /// until code sets them.
        /// </summary>
        [JsonIgnore] public List<StoreItemPackData> StoreItemPacks { get; set; } = [];

        [JsonIgnore] public StoreItemPackData? Skip { get; set; }

        [JsonIgnore] public StoreItemPackData? VIP { get; set; }

        [JsonIgnore] public StoreItemPackData? StartPack { get; set; }

        [JsonIgnore] public StoreItemPackData? SniperPackage { get; set; }

        [JsonIgnore] public StoreItemPackData? MidPackage { get; set; }

        [JsonIgnore] public StoreItemPackData? DailySoftPackage { get; set; }

        [JsonIgnore] public StoreItemPackData? DailyDiamondPackage { get; set; }

        [JsonIgnore] public StoreItemPackData? SniperCertificatePack { get; set; }

        [JsonIgnore] public MonthlyItemData? MonthlyItem { get; set; }

        [JsonIgnore] public MonthlyCardPackData? MonthlyCardPack { get; set; }

        /// <summary>The explicit entry of the level when there is one, else the curve's.</summary>
        public XPLevelInfo GetXPLevelInfo(int level) =>
            _xpLevels.FirstOrDefault(info => info.Level == level) ?? _xpLevelsAuto[level];
    }
}
