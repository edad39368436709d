using Engine.Assets;
using Engine.Platform;
using UserSelf;

/// <summary>
/// The designer values of the application template: the languages the texts support and the data
/// a new profile starts from (the map's regions, the shot rewards, the currencies, energy and the
/// packs). Made once per
/// template, so every run shares one set of designer objects, as the game's data assets are shared.
/// </summary>
internal static class AppDesignerData
{
    // The cities in map order.
    private static readonly string[] _regions = ["City1", "City2"];

    public static void FillIn(App app)
    {
        app.LocalizationLanguages = [SystemLanguage.English, SystemLanguage.Chinese];
        app.UserProfileData = NewProfileData();
    }

    private static Profile.ProfileData NewProfileData()
    {
        GameDataAssets.EnsureLoaded();
        var soft = DataAssets.Get<CurrencyItemData>("SoftCurrency");
        var hard = DataAssets.Get<CurrencyItemData>("HardCurrency");
        var energy = DataAssets.Get<GenericItemData>("Energy");
        var weapons = GameDataAssets.Weapons;
        return new Profile.ProfileData
        {
            Regions = [.. _regions.Select(DataAssets.Get<RegionData>)],
            HeadshotReward = DataAssets.Get<RewardsData>("HeadshotReward"),
            HeartshotReward = DataAssets.Get<RewardsData>("HeartshotReward"),
            Inventory = new Inventory.InventoryData
            {
                Items = [soft, hard, energy, .. weapons],
                InitialItems = [new(soft, 500), new(hard, 10), new(energy, 30), new(weapons[0], 1)],
            },
            SoftCurrency = soft,
            HardCurrency = hard,
            EnergyItem = energy,
            MaxXPLevel = 60,
            VIP = new StoreItemPackData("pack-vip", []),
            StartPack = new StoreItemPackData("pack-start", [soft, hard]),
            SniperPackage = new StoreItemPackData("pack-sniper", [soft, hard]),
            MidPackage = new StoreItemPackData("pack-mid", [soft, hard]),
        };
    }
}
