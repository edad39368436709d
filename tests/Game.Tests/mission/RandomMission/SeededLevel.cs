using System.Text.Json;

namespace Game.Tests.Mission.Generated;

/// <summary>A repeatable level made on its own, for a generated mission's controller to take its seed from.</summary>
internal static class SeededLevel
{
    /// <summary>A level of one variant (scene "Generated", mission code <paramref name="code"/>) whose seed starts at <paramref name="seed"/>.</summary>
    public static RepetitionLevelData Repetition(int seed, string code = "GEN", int[]? banned = null)
    {
        var json = $$"""
            {
              "_initialSeed": {{seed}}, "_bannedSeeds": [{{string.Join(", ", banned ?? [])}}],
              "_levels": [{ "_weight": 1, "_missionInfo": { "_sceneName": "Generated", "_missionCode": "{{code}}" } }]
            }
            """;
        var level = JsonSerializer.Deserialize<RepetitionLevelData>(json)!;
        level.LevelType = LevelData.Type.Repetition;
        return level;
    }

    /// <summary>Creates a generated-mission controller on its own object for a level of <paramref name="seed"/>.</summary>
    public static RandomMission.RandomLevelController Controller(int seed)
    {
        LevelController.Data = Repetition(seed);
        var holder = new Engine.Core.SceneObject("LevelController");
        return holder.AddComponent<RandomMission.RandomLevelController>();
    }
}
