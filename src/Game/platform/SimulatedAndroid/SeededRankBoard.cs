using System.Globalization;

namespace SimulatedAndroid;

/// <summary>
/// The made-up players of the seeded board on a given day: from the seed day on, each score takes one
/// small step a day, up or down, chosen by a hash of the player, the day and the seed. The same day
/// always gives the same board, on every machine.
/// </summary>
internal sealed class SeededRankBoard(SimulatedRankData data)
{
    private int _cachedDay = int.MinValue;
    private List<(SimulatedRankPlayer Player, float Score)> _cached = [];

    public IReadOnlyList<(SimulatedRankPlayer Player, float Score)> On(DateTime utcDay)
    {
        var day = DaysSinceSeed(utcDay);
        if (day == _cachedDay) return _cached;
        _cached = data.players.Select(player => (player, ScoreOn(player, day))).ToList();
        _cachedDay = day;
        return _cached;
    }

    private int DaysSinceSeed(DateTime utcDay)
    {
        var seed = DateTime.ParseExact(data.seedDay, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        return Math.Max(0, (int)(utcDay.Date - seed.Date).TotalDays);
    }

    private float ScoreOn(SimulatedRankPlayer player, int days)
    {
        var score = player.score;
        var who = Fnv(player.uid) ^ (ulong)(uint)data.driftSeed;
        for (var day = 1; day <= days; day++)
        {
            var unit = (Mix(who + ((ulong)day * 0x9E3779B97F4A7C15UL)) >> 11) * (1.0 / (1UL << 53));
            score = Math.Clamp(score + (float)Math.Round((unit * 2.0 - 1.0) * data.dailyDrift), data.minScore, data.maxScore);
        }
        return score;
    }

    private static ulong Fnv(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text) hash = (hash ^ c) * 1099511628211UL;
        return hash;
    }

    // A well-spread 64-bit mix, so neighbouring days and players step independently.
    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
