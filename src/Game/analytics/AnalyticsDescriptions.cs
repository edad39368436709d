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
