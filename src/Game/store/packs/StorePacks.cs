using Engine.Assets;

/// <summary>The store's packs as the designer records give them, made once with the profile's designer data.</summary>
public static class StorePacks
{
    public const string VIP = "VIP";
    public const string MonthlyCard = "MonthlyCard";

    /// <summary>The packs of every record that names a pack store tab, in record order.</summary>
    public static List<StoreItemPackData> Listed() =>
        [.. DataAssets.All<StorePackRecord>().Where(record => record.StoreCategory is not null).Select(record => record.ToPack())];

    /// <summary>The pack of a record already made by <see cref="Listed"/> when it is there, else a new one.</summary>
    public static T? Find<T>(IEnumerable<StoreItemPackData> made, string recordName) where T : StoreItemPackData =>
        DataAssets.Find<StorePackRecord>(recordName) is { } record
            ? made.OfType<T>().FirstOrDefault(pack => pack.UniqueId == record.UniqueId) ?? record.ToPack() as T
            : null;

    /// <summary>The energy refill pack of the profile's designer data, or none before the application exists.</summary>
    public static StoreEnergyPackData? EnergyRefill() =>
        App.Instance?.UserProfileData.StoreItemPacks.OfType<StoreEnergyPackData>().FirstOrDefault();

    /// <summary>The tab a pack shows on, from its record; none for packs sold elsewhere.</summary>
    public static Menu.PacksStore.Category? CategoryOf(StoreItemPackData pack) =>
        DataAssets.All<StorePackRecord>().FirstOrDefault(record => record.UniqueId == pack.UniqueId)?.StoreCategory;
}
