using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Mission.Play;

/// <summary>
/// Every mission the regions name, read from the shipped region records as the game reads them:
/// campaign and Spec Ops missions, each variant of a repeatable level, the daily missions and the
/// event rounds. A generated mission comes twice, on the first two seeds that bring its variant up.
/// </summary>
public static class ShippedMissions
{
    private static readonly string _assets = Path.Combine(AppContext.BaseDirectory, "content", "assets");

    /// <summary>
    /// One mission to play: the level record, the scene of the variant, the wins before it (its
    /// seed, and for a repeatable level the count that brings this variant up) and whether it is
    /// the variant's second seed.
    /// </summary>
    public sealed record Entry(string Region, string Level, string Scene, int Wins, bool NextSeed = false)
    {
        public override string ToString() => NextSeed ? $"{Scene} (next seed)" : Scene;
    }

    public static IReadOnlyList<Entry> All { get; } = Read();

    public static Entry Named(string name) => All.Single(e => e.ToString() == name);

    /// <summary>The missions <paramref name="which"/> picks, as theory rows named as <see cref="Named"/> reads them.</summary>
    public static TheoryData<string> Rows(Func<Entry, bool> which)
    {
        var rows = new TheoryData<string>();
        foreach (var entry in All.Where(which)) rows.Add(entry.ToString());
        return rows;
    }

    private static List<Entry> Read()
    {
        var entries = new List<Entry>();
        foreach (var file in Directory.GetFiles(Path.Combine(_assets, "RegionData"), "*.json").Order())
        {
            var region = Path.GetFileNameWithoutExtension(file);
            var record = Load(file);
            foreach (var (list, folder) in new[]
            {
                ("_normalLevelsData", "NormalLevelData"),
                ("_specialLevelsData", "SpecialLevelData"),
                ("_repetitionLevelsData", "RepetitionLevelData"),
                ("_dailyLevelsData", "DailyMissionData"),
                ("_timeEventLevelData", "RepetitionLevelData"),
            })
            {
                foreach (var level in (record[list]?.AsArray() ?? []).Select(n => n!.GetValue<string>()))
                    entries.AddRange(Variants(region, level, Load(Path.Combine(_assets, folder, level + ".json"))));
            }
        }
        return entries;
    }

    private static IEnumerable<Entry> Variants(string region, string level, JsonNode record)
    {
        if (record["_missionInfo"]?["_sceneName"]?.GetValue<string>() is { } single)
        {
            yield return new Entry(region, level, single, 0);
            if (IsGenerated(single)) yield return new Entry(region, level, single, 1, true);
            yield break;
        }
        var draws = new RepetitionDraws(record);
        foreach (var scene in draws.Scenes)
        {
            var wins = draws.WinsBringingUp(scene).Take(IsGenerated(scene) ? 2 : 1).ToList();
            for (var i = 0; i < wins.Count; i++) yield return new Entry(region, level, scene, wins[i], i > 0);
        }
    }

    private static bool IsGenerated(string scene)
    {
        var layout = Path.Combine(AppContext.BaseDirectory, "content", "scenes", scene + ".mission.json");
        return File.Exists(layout) && File.ReadAllText(layout).Contains("\"generation\"", StringComparison.Ordinal);
    }

    private static JsonNode Load(string file) =>
        JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
}
