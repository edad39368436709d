using System.Globalization;

/// <summary>The tournament's events: a week ending, its missions and the difficulty the player picks.</summary>
public static class TournamentAnalytics
{
    public static Dictionary<string, object?> TournamentEventEnded(string tournamentId, int numberOfMissionsPlayed)
    {
        Log("[TournamentAnalytics]TournamentEventEnded:" + tournamentId + "|" + numberOfMissionsPlayed.ToString(CultureInfo.InvariantCulture));
        return new(StringComparer.Ordinal)
        {
            // The event's key has always been spelled so; reports group by it.
            ["TournamendId"] = tournamentId,
            ["PlayCount"] = numberOfMissionsPlayed,
        };
    }

    public static Dictionary<string, object?> TournamentMissionStarted(int difficultyLevel, WeaponData? weapon, LevelData level) => new(StringComparer.Ordinal)
    {
        ["DifficultyLevel"] = difficultyLevel,
        ["Weapon"] = AnalyticsDescriptions.Weapon(weapon),
        ["LevelDesc"] = AnalyticsDescriptions.Describe(level),
    };

    public static Dictionary<string, object?> TournamentMissionFinished(int difficultyLevel, WeaponData? weapon, int score, float time, LevelData level) => new(StringComparer.Ordinal)
    {
        ["DifficultyLevel"] = difficultyLevel,
        ["Weapon"] = AnalyticsDescriptions.Weapon(weapon),
        ["Score"] = score,
        ["Time"] = time.ToString(CultureInfo.InvariantCulture),
        ["LevelDesc"] = AnalyticsDescriptions.Describe(level),
    };

    public static Dictionary<string, object?> TournamentDifficultyChanged(int difficultyLevel)
    {
        Log("[TournamentAnalytics]TournamentDifficultyChanged:" + difficultyLevel.ToString(CultureInfo.InvariantCulture));
        return new(StringComparer.Ordinal) { ["DifficultyLevel"] = difficultyLevel };
    }

    /// <summary>The tournament's trace lines; this build keeps none of them.</summary>
    public static void Log(string msg)
    {
    }

    /// <summary>A tap on the tournament's map pin; nothing is reported for it.</summary>
    public static void TournamentPinClicked()
    {
    }
}
