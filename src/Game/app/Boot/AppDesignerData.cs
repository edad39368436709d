using System.Globalization;
using Engine.Platform;
using UserSelf;

/// <summary>
/// The designer values of the application template: the languages the texts support and the data
/// a new profile starts from (the first region, the currencies, energy and the packs). Made once per
/// template, so every run shares one set of designer objects, as the game's data assets are shared.
/// </summary>
internal static class AppDesignerData
{
    private const int FirstRegionNormalLevels = 15;

    public static void FillIn(App app)
    {
        app.LocalizationLanguages = [SystemLanguage.English, SystemLanguage.Chinese];
        app.UserProfileData = NewProfileData();
    }

    private static Profile.ProfileData NewProfileData()
    {
        var levels = Enumerable.Range(1, FirstRegionNormalLevels)
            .Select(n => new LevelData("region1-normal" + n.ToString("D2", CultureInfo.InvariantCulture)));
        var soft = new CurrencyItemData("SoftCurrency");
        var hard = new CurrencyItemData("HardCurrency");
        var energy = new GenericItemData("Energy", maxQuantity: 30);
        return new Profile.ProfileData
        {
            Regions = [new RegionData("region1", unlocked: true, levels)],
            Inventory = new Inventory.InventoryData
            {
                Items = [soft, hard, energy],
                InitialItems = [new(soft, 500), new(hard, 10), new(energy, 30)],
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
