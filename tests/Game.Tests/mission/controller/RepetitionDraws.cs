using System.Text.Json.Nodes;
using Framework;

namespace Game.Tests.Mission.Play;

/// <summary>
/// Which variant a repeatable level's record puts up at each win count, worked out from the record
/// as the level does it: a variant placed at that count, else one drawn by weight from the level's
/// seed; a level of placed variants only takes them in turn. A variant is played at a count that
/// brings it up, so it plays under its own mission code.
/// </summary>
internal sealed class RepetitionDraws(JsonNode record)
{
    // Far more wins than any player makes; a variant that never comes up within them plays nowhere.
    private const int MostWins = 1000;
    private const int BannedSeedMask = 12345;

    private readonly List<(float Weight, string Scene)> _drawn = [.. Variants(record, "_levels").Select(v => (v["_weight"]?.GetValue<float>() ?? 1f, Scene(v)))];
    private readonly List<(int Wins, string Scene)> _placed = [.. Variants(record, "_fixedLevels").Select(v => (v["_numberOfWins"]?.GetValue<int>() ?? 0, Scene(v)))];
    private readonly int _initialSeed = record["_initialSeed"]?.GetValue<int>() ?? 0;
    private readonly HashSet<int> _banned = [.. (record["_bannedSeeds"]?.AsArray() ?? []).Select(n => n!.GetValue<int>())];

    public IEnumerable<string> Scenes => _drawn.Select(v => v.Scene).Concat(_placed.Select(v => v.Scene)).Distinct();

    public IEnumerable<int> WinsBringingUp(string scene) => Enumerable.Range(0, MostWins).Where(wins => SceneAt(wins) == scene);

    private string SceneAt(int wins)
    {
        if (_drawn.Count == 0) return _placed[wins % _placed.Count].Scene;
        if (_placed.FirstOrDefault(v => v.Wins == wins).Scene is { } placed) return placed;
        var seed = unchecked(_initialSeed + wins);
        var x = new RandomGenerator(_banned.Contains(seed) ? seed ^ BannedSeedMask : seed).Range(0f, _drawn.Sum(v => v.Weight));
        foreach (var (weight, drawn) in _drawn)
        {
            if (x < weight) return drawn;
            x -= weight;
        }
        return _drawn[0].Scene;
    }

    private static IEnumerable<JsonNode> Variants(JsonNode record, string list) => (record[list]?.AsArray() ?? []).OfType<JsonNode>();

    private static string Scene(JsonNode variant) => variant["_missionInfo"]!["_sceneName"]!.GetValue<string>();
}
