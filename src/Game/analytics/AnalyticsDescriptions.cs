using System.Globalization;

/// <summary>The short texts analytics events describe levels and counts with.</summary>
public static class AnalyticsDescriptions
{
    public static readonly string[] RepetitionIndexPrefixes = ["R", "M"];
    public static readonly string[] TournamentIndexPrefixes = ["Tb", "Ts", "Tg", "Tp"];

    public static int WinsBucket(int wins) => wins < 150 ? wins : wins / 10 * 10;

    public static string Prefix(int number, string[] prefixes) =>
        number < 0 ? "Neg" : number < prefixes.Length ? prefixes[number] : Text(number);

    /// <summary>
    /// The largest initial x ratio^k not above value. Whole-number steps: a floating-point
    /// logarithm of an exact power can land just below it and floor to the power before.
    /// </summary>
    public static int AttemptsBucket(int value, int initial, int ratio)
    {
        if (value < initial) return value;
        var steps = value / initial;
        var power = 1;
        while (power * ratio <= steps) power *= ratio;
        return power * initial;
    }

    public static string RegionAndType(LevelData level)
    {
        var region = level.Region;
        return region is null ? "Unlinked" : Text(region.Number) + "_" + Kind(level);
    }

    public static string LevelNumberText(LevelData level) =>
        D3(level.IsRepetition || level.IsTimeEvent || level.IsTournament || level.IsDaily
            ? WinsBucket(level.NumberOfWins)
            : level.Number);

    public static string Describe(LevelData? level)
    {
        if (level is null) return "None";
        var region = level.Region;
        if (region is null) return "Unlinked";
        var last = level.IsRepetition || level.IsTournament || level.IsTimeEvent ? WinsBucket(level.NumberOfWins) : level.Number;
        return Text(region.Number) + "_" + Kind(level) + "_" + D3(last);
    }

    /// <summary>The selected level's description, "None" when nothing is selected.</summary>
    public static string CurrentLevel(UserSelf.Profile? user) => Describe(user?.Regions.SelectedLevel);

    /// <summary>
    /// How far the player got: the top region, then its top normal and special level numbers and
    /// the wins of its first two repetition levels.
    /// </summary>
    public static string TopLevels(UserSelf.Profile? user)
    {
        var region = user?.Regions.Top;
        if (region is null) return "None";
        var repetitions = region.RepetitionLevels;
        return Text(region.Number) + "_N" + D3(region.NormalLevels.Top?.Number ?? 0) + "S" + D3(region.SpecialLevels.Top?.Number ?? 0)
            + "R" + D3(repetitions.Count > 0 ? WinsBucket(repetitions[0].NumberOfWins) : 0)
            + "M" + D3(repetitions.Count > 1 ? WinsBucket(repetitions[1].NumberOfWins) : 0);
    }

    /// <summary>A weapon with its upgrade level and each part's level, "None_00" without one.</summary>
    public static string Weapon(WeaponData? weapon) => weapon is null
        ? "None_00"
        : weapon.Name + "_" + D3(weapon.UpgradedParams.Level) + "_" + string.Concat(weapon.PartsUpgrades.Select(part => Text(part.GetUpgradeLevel())));

    private static string Kind(LevelData level) => level.LevelType switch
    {
        LevelData.Type.Repetition => Prefix(level.Number, RepetitionIndexPrefixes),
        LevelData.Type.WorldTour => Prefix(level.Number, TournamentIndexPrefixes),
        LevelData.Type.TimeEvent => Text(level.Number),
        _ => level.LevelType.ToString()[..1],
    };

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string D3(int n) => n.ToString("D3", CultureInfo.InvariantCulture);
}
