using System.Globalization;
using Engine.Storage;

/// <summary>
/// The progress path: after each win, where the player stands and what the next levels ask; at
/// the next first start, how the player got there.
/// </summary>
public sealed partial class Analytics
{
    /// <summary>After a win: where the player stands, read back at the next first start.</summary>
    public static Dictionary<string, object?> LogPPStatus(LevelData won) => LogPPStatus(won, User?.Energy ?? 0);

    /// <summary>The status after a win with the energy the player has left.</summary>
    public static Dictionary<string, object?> LogPPStatus(LevelData won, int energy)
    {
        var region = User?.Regions.Top;
        var nextNormal = region?.NormalLevels.Top;
        var nextSpecial = region?.SpecialLevels.Top;
        var levelWon = AnalyticsDescriptions.RegionAndType(won) + "_" + AnalyticsDescriptions.LevelNumberText(won);
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["LevelWon"] = levelWon,
            ["NextLevelN"] = AnalyticsDescriptions.Describe(nextNormal),
            ["NextLevelS"] = AnalyticsDescriptions.Describe(nextSpecial),
        };
        if (nextNormal is not null) parameters["OutOfEnergyN"] = energy < nextNormal.EnergyCost;
        if (nextSpecial is not null) parameters["OutOfEnergyS"] = energy < nextSpecial.EnergyCost;
        if (User is { SelectedWeapon: not null, BestRifleOwned: { } best })
        {
            var maxed = best.MaxedParams;
            var upgraded = best.UpgradedParams;
            if (nextNormal is not null)
            {
                parameters["NewWeaponNeededN"] = nextNormal.HasRecommendedWeaponParams(maxed);
                parameters["UpgradeNeededN"] = nextNormal.HasRecommendedWeaponParams(upgraded);
            }
            if (nextSpecial is not null)
            {
                parameters["NewWeaponNeededS"] = nextSpecial.HasRecommendedWeaponParams(maxed);
                parameters["UpgradeNeededS"] = nextSpecial.HasRecommendedWeaponParams(upgraded);
            }
            parameters["BestRifle"] = AnalyticsDescriptions.Weapon(best);
        }
        Preferences.SetInt("PPGrindR", 0);
        Preferences.SetInt("PPGrindM", 0);
        Preferences.SetInt("PPGrindD", 0);
        Preferences.SetInt("PPOldEnergy", energy);
        Preferences.SetString("PPPrevLevelWon", levelWon);
        Preferences.SetString("PPEnergy", "Waited");
        Preferences.SetString("PPDelivery", "None");
        Preferences.SetString("PPNewWeapons", "");
        Preferences.SetString("PPIAPs", "");
        Preferences.SetString("PPUpgrades", "");
        Preferences.SetString("PPNextLevelN", (string)parameters["NextLevelN"]!);
        Preferences.SetString("PPNextLevelS", (string)parameters["NextLevelS"]!);
        Preferences.SetInt("CanLogPPSolution", 1);
        return parameters;
    }

    /// <summary>One solution per win: whether the energy the player had was enough for this level.</summary>
    public static Dictionary<string, object?>? LogPPSolution(LevelData level)
    {
        if (Preferences.GetInt("CanLogPPSolution") == 0) return null;
        Preferences.SetInt("CanLogPPSolution", 0);
        if (Preferences.GetInt("PPOldEnergy") >= level.EnergyCost) Preferences.SetString("PPEnergy", "None");
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["LevelStarted"] = AnalyticsDescriptions.Describe(level),
            ["PrevLevelWon"] = Preferences.GetString("PPPrevLevelWon"),
            ["Energy"] = Preferences.GetString("PPEnergy"),
            ["Delivery"] = Preferences.GetString("PPDelivery"),
            ["IAP"] = Preferences.GetString("PPIAPs"),
        };
        if (User?.SelectedWeapon is { } weapon)
        {
            parameters["NewWeapon"] = Preferences.GetString("PPNewWeapons");
            parameters["Upgrades"] = Preferences.GetString("PPUpgrades") + AnalyticsDescriptions.Weapon(weapon);
        }
        if (User?.BestRifleOwned is { } best) parameters["BestRifle"] = AnalyticsDescriptions.Weapon(best);
        parameters["Grind"] = string.Create(CultureInfo.InvariantCulture,
            $"R{Preferences.GetInt("PPGrindR")}M{Preferences.GetInt("PPGrindM")}D{Preferences.GetInt("PPGrindD")}");
        return parameters;
    }

    /// <summary>
    /// An instant delivery bought between two levels, told against the progress path stored at the
    /// last win. Nothing calls it in this build.
    /// </summary>
    public static Dictionary<string, object?> LogPPDelivery() => new(StringComparer.Ordinal)
    {
        ["LevelWon"] = Preferences.GetString("PPPrevLevelWon"),
        ["NextLevelN"] = Preferences.GetString("PPNextLevelN"),
        ["NextLevelS"] = Preferences.GetString("PPNextLevelS"),
    };
}
