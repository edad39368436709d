using System.Globalization;

namespace Game.Tests.Data;

/// <summary>Small level and region records for tests, written as designers write them.</summary>
internal static class LevelJson
{
    public static string Mission(string scene = "", int coins = 0, int hard = 0, int xp = 0, float damage = 0f) => $$"""
        {
          "_sceneName": "{{scene}}", "_missionCode": "T_{{scene}}",
          "_missionReward": { "_softCurrency": {{coins}}, "_hardCurrency": {{hard}}, "_energy": 0, "_xp": {{xp}} },
          "_weaponRequirements": { "_damage": {{damage.ToString(CultureInfo.InvariantCulture)}} }
        }
        """;

    public static string Level(string uniqueId, string mission) => $$"""{ "_uniqueId": "{{uniqueId}}", "_missionInfo": {{mission}} }""";

    /// <summary>A repeatable level; <paramref name="weights"/> gives one random variant per weight.</summary>
    public static string Repetition(float[] weights, int[] fixedAt, int seed = 100, string banned = "[]", string uniqueId = "rep") => $$"""
        {
          "_uniqueId": "{{uniqueId}}", "_initialSeed": {{seed}}, "_bannedSeeds": {{banned}}, "_mapTitle": "T_Map",
          "_levels": [{{string.Join(", ", weights.Select((w, i) => $$"""{ "_weight": {{w.ToString(CultureInfo.InvariantCulture)}}, "_missionInfo": {{Mission("random" + i)}} }"""))}}],
          "_fixedLevels": [{{string.Join(", ", fixedAt.Select((n, i) => $$"""{ "_numberOfWins": {{n}}, "_missionInfo": {{Mission("fixed" + i)}} }"""))}}]
        }
        """;

    /// <summary>
    /// Writes a region named <paramref name="name"/> with its campaign, special-operations and one repeatable
    /// level; the levels are named after the region: "R0_N1", "R0_S0", "R0_Rep".
    /// </summary>
    public static void Region(DataFixture data, string name, int normal, int special, int coins = 100)
    {
        var normals = Enumerable.Range(0, normal).Select(i => $"{name}_N{i}").ToList();
        var specials = Enumerable.Range(0, special).Select(i => $"{name}_S{i}").ToList();
        foreach (var level in normals) data.Write("NormalLevelData", level, Level(level, Mission(level, coins)));
        foreach (var level in specials) data.Write("SpecialLevelData", level, Level(level, Mission(level, coins, 1)));
        data.Write("RepetitionLevelData", name + "_Rep", Repetition([1f], [], uniqueId: name + "_Rep"));
        data.Write("RegionData", name, $$"""
            {
              "_title": "T_{{name}}", "_sceneName": "{{name}}", "_uniqueId": "{{name.ToLowerInvariant()}}",
              "_normalLevelsData": [{{string.Join(", ", normals.Select(n => $"\"{n}\""))}}],
              "_specialLevelsData": [{{string.Join(", ", specials.Select(n => $"\"{n}\""))}}],
              "_repetitionLevelsData": ["{{name}}_Rep"]
            }
            """);
    }

    /// <summary>Writes regions "R0", "R1", ... alike, loads them and gives them in map order.</summary>
    public static List<RegionData> Regions(DataFixture data, int count, int normal = 4, int special = 2)
    {
        for (var i = 0; i < count; i++) Region(data, "R" + i, normal, special);
        data.Load();
        return Enumerable.Range(0, count).Select(i => DataFixture.Get<RegionData>("R" + i)).ToList();
    }
}
