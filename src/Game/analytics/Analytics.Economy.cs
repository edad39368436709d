using System.Globalization;
using Engine;
using Framework;

/// <summary>Currency changes, the spending summary and the offers the player was shown.</summary>
public sealed partial class Analytics
{
    private static readonly RunSlot<EconomySummary> _summary = new();
    private static readonly RunSlot<OfferTracking> _offers = new();

    public static EconomySummary Summary => _summary.Value ??= new EconomySummary();

    public static OfferTracking OfferTracking => _offers.Value ??= new OfferTracking();

    /// <summary>Currency was won or spent; the store item, when there is one, is what it bought.</summary>
    public static Dictionary<string, object?> CurrencyVariation(string currencyType, string kind, int variation, int newTotalCurrency, Store.IBuyable? storeItem)
    {
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["LevelDesc"] = AnalyticsDescriptions.CurrentLevel(User),
            ["TopLevelsDesc"] = AnalyticsDescriptions.TopLevels(User),
            ["Kind"] = kind,
            ["Delta"] = variation,
            ["BalanceAfter"] = newTotalCurrency,
        };
        // Purchases made while the arsenal shows a promotion are credited to it.
        if (CurrentPromotion is { } promotion) parameters["Promotion"] = promotion.Id;
        AddSourceToParams(parameters);
        if (storeItem is null) return parameters;
        if (storeItem is WeaponData weapon) parameters["Discount"] = weapon.Discount.ToString("F2", CultureInfo.InvariantCulture);
        parameters["ItemBought"] = storeItem is WeaponData.UpgradablePart part
            ? part.Name + (part.GetUpgradeLevel() + 1).ToString(CultureInfo.InvariantCulture)
            : storeItem.Name;
        parameters["Energy"] = User?.Energy ?? 0;
        return parameters;
    }

    public static Dictionary<string, object?> PowerUpVariation(string powerupType, string source, int variation, int newTotalCurrency) => new(StringComparer.Ordinal)
    {
        ["LevelDesc"] = AnalyticsDescriptions.CurrentLevel(User),
        ["TopLevelsDesc"] = AnalyticsDescriptions.TopLevels(User),
        ["Source"] = source,
        ["Delta"] = variation,
        ["BalanceAfter"] = newTotalCurrency,
    };

    /// <summary>The spending since the last summary told in dollars, then started over.</summary>
    public static Dictionary<string, object?> LogEconomySummary(LevelData level)
    {
        var summary = Summary;
        var softRate = summary.TotalSoftCost == 0 ? 0 : summary.TotalSoft / summary.TotalSoftCost;
        var hardRate = summary.TotalHardCost == 0 ? 0 : summary.TotalHard / summary.TotalHardCost;
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["Level Started"] = AnalyticsDescriptions.LevelNumberText(level),
            ["IAP"] = summary.IAPs,
            ["EnergyUSD"] = InDollars(summary.HardEnergy, hardRate),
            ["WeaponSCUSD"] = InDollars(summary.SoftWeapon, softRate),
            ["WeaponHCUSD"] = InDollars(summary.HardWeapon, hardRate),
            ["InstantDeliveryUSD"] = InDollars(summary.HardDelivery, hardRate),
            ["UpgradeUSD"] = InDollars(summary.SoftUpgrade, softRate) + InDollars(summary.HardUpgrade, hardRate),
        };
        summary.Reset();
        return parameters;
    }

    /// <summary>What a weapon offer asked of the player and how far the player was from affording it.</summary>
    public static void AddOfferDetailsToParams(IDictionary<string, object?> parameters, WeaponData? offer)
    {
        if (offer is null) return;
        var offers = OfferTracking;
        parameters["Weapon"] = AnalyticsDescriptions.Weapon(offer);
        parameters["Discount"] = offer.Discount.ToString("F2", CultureInfo.InvariantCulture);
        parameters["TotalMoneyNeeded"] = offers.MoneyNeeded;
        parameters["TotalDeclines"] = offers.DeclineAttempts;
        parameters["OffersViewed"] = Engine.Storage.Preferences.GetInt("OffersViewed");
        int cost, balance;
        if (offer.HardCurrencyCost is { } hard && hard != offer.IntegralHardCurrencyCost)
        {
            (cost, balance) = (hard, User?.HardCurrency ?? 0);
            parameters["OfferType"] = "HardCurrency";
        }
        else if (offer.SoftCurrencyCost is { } soft)
        {
            (cost, balance) = (soft, User?.SoftCurrency ?? 0);
            parameters["OfferType"] = "SoftCurrency";
        }
        else return;
        parameters["TotalOfferCost"] = cost;
        // A fraction of the price, so it is worked out in floating point: whole numbers would round every shortfall to 0.
        if (cost != 0) parameters["OfferDelta"] = ((float)(cost - balance) / cost).ToString("F3", CultureInfo.InvariantCulture);
    }

    /// <summary>Where the currency changed hands: the offer on show, else the last screen reported.</summary>
    private static void AddSourceToParams(Dictionary<string, object?> parameters)
    {
        if (Menu.Control.Instance is null) return;
        if (OfferTracking.CurrentOffer is not null) parameters["Source"] = "OneTimeOffer";
        else if (RelevantScreen is { } screen) parameters["Source"] = screen;
    }

    private static float InDollars(int amount, int rate) => rate == 0 ? 0f : (float)amount / rate;
}
