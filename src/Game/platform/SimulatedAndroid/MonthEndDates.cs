using System.Globalization;
using System.Text.Json.Nodes;

namespace SimulatedAndroid;

/// <summary>
/// The operator's calendar on the simulated server, for rounds that take turns month by month. In
/// the remote configuration it sends, a text "{monthEnd N/K}" stands for the end of the first month,
/// from the server's current one on, whose count of months since the calendar began leaves N when
/// divided by K, written as the UTC moment the following month begins. K rounds dated 0/K to
/// (K−1)/K thus fill this month and the K−1 after it, each in its turn, whatever the date. Every
/// other value goes out as written.
/// </summary>
public static class MonthEndDates
{
    private const string Opening = "{monthEnd ";

    /// <summary>A copy of <paramref name="node"/> with its month-end texts dated from <paramref name="serverUtc"/>.</summary>
    public static JsonNode? Fill(JsonNode? node, DateTime serverUtc) => node switch
    {
        JsonObject members => new JsonObject(members.Select(m => KeyValuePair.Create(m.Key, Fill(m.Value, serverUtc)))),
        JsonArray items => new JsonArray([.. items.Select(item => Fill(item, serverUtc))]),
        JsonValue value when value.TryGetValue<string>(out var text) && Turn(text) is var (turn, rounds) =>
            JsonValue.Create(MonthEnd(serverUtc, turn, rounds)),
        _ => node?.DeepClone(),
    };

    private static string MonthEnd(DateTime serverUtc, int turn, int rounds)
    {
        var month = new DateTime(serverUtc.Year, serverUtc.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        var count = (month.Year - 1) * 12 + month.Month - 1;
        var ahead = ((turn - count) % rounds + rounds) % rounds;
        return month.AddMonths(ahead + 1).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
    }

    // "{monthEnd N/K}" with 0 ≤ N < K; anything else is no month-end text.
    private static (int Turn, int Rounds)? Turn(string text)
    {
        if (!text.StartsWith(Opening, StringComparison.Ordinal) || !text.EndsWith('}')) return null;
        var parts = text[Opening.Length..^1].Split('/');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var turn)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rounds)
            && turn < rounds && rounds <= 120
            ? (turn, rounds)
            : null;
    }
}
