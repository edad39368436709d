using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Mission.Play;

/// <summary>
/// Every mission the regions name, read from the shipped region records as the game reads them:
/// campaign and Spec Ops missions, each variant of a repeatable level, the daily missions and the
/// event rounds. A generated mission comes twice, on its first two seeds.
/// </summary>
public static class ShippedMissions
{
    private static readonly string _assets = Path.Combine(AppContext.BaseDirectory, "content", "assets");

    /// <summary>One mission to play: the level record, the scene of the variant, and the wins before it (its seed).</summary>
    public sealed record Entry(string Region, string Level, string Scene, int Wins)
    {
        public override string ToString() => Wins == 0 ? Scene : $"{Scene} (seed +{Wins})";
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
        var scenes = new List<string>();
        if (record["_missionInfo"]?["_sceneName"]?.GetValue<string>() is { } single) scenes.Add(single);
        foreach (var list in new[] { "_levels", "_fixedLevels" })
            foreach (var variant in record[list]?.AsArray() ?? [])
                if (variant?["_missionInfo"]?["_sceneName"]?.GetValue<string>() is { } scene && !scenes.Contains(scene)) scenes.Add(scene);
        foreach (var scene in scenes)
        {
            yield return new Entry(region, level, scene, 0);
            if (IsGenerated(scene)) yield return new Entry(region, level, scene, 1);
        }
    }

    public static bool IsGenerated(string scene)
    {
        var layout = Path.Combine(AppContext.BaseDirectory, "content", "scenes", scene + ".mission.json");
        return File.Exists(layout) && File.ReadAllText(layout).Contains("\"generation\"", StringComparison.Ordinal);
    }

    private static JsonNode Load(string file) =>
        JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
}
