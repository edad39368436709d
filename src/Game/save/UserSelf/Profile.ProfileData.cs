namespace UserSelf;

public partial class Profile
{
    /// <summary>The designer data a new profile is made from.</summary>
    public sealed class ProfileData
    {
        public List<RegionData> Regions { get; init; } = [];

        /// <summary>The reward of each head shot and each heart shot of a won mission.</summary>
        public RewardsData? HeadshotReward { get; init; }

        public RewardsData? HeartshotReward { get; init; }

        public Inventory.InventoryData Inventory { get; init; } = new();

        public CurrencyItemData SoftCurrency { get; init; } = new("SoftCurrency");

        public CurrencyItemData HardCurrency { get; init; } = new("HardCurrency");

        public GenericItemData EnergyItem { get; init; } = new("Energy");

        public int MaxXPLevel { get; init; } = 1;

        public StoreItemPackData? VIP { get; init; }

        public StoreItemPackData? StartPack { get; init; }

        public StoreItemPackData? SniperPackage { get; init; }

        public StoreItemPackData? MidPackage { get; init; }

        public WeaponData? TutorialRepetitionWeapon { get; init; }
    }
}
