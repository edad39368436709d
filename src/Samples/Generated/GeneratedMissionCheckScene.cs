using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

namespace Samples.Generated;

/// <summary>
/// A city's generated repeatable mission played as a new player would meet it (not part of the
/// game): the game boots for its profile, the city's repeatable level moves on to the first win
/// count that draws the variant and starts it, so its briefing shows the drawn words and the
/// counts of its rule. "MissionCheckGenerated" plays the smuggler's run, whose Start puts the
/// target's photo on the HUD; "MissionCheckGenerated_City2_R04" plays that variant. The same
/// profile always meets the same layout.
/// </summary>
public static class GeneratedMissionCheckScene
{
    public const string Name = "MissionCheckGenerated";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Boot(RandomMission.GeneratedMissionScenes.SmugglersRun));
        GameDataAssets.EnsureLoaded();
        foreach (var variant in DataAssets.All<RepetitionLevelData>().SelectMany(l => l.RandomLevels).Select(v => v.MissionInfo.SceneName).Distinct())
            scenes.Register(Name + "_" + variant, _ => Boot(variant));
    }

    private static void Boot(string scene)
    {
        var boot = new SceneObject("Generated Mission Check");
        boot.AddComponent<GeneratedMissionCheckBoot>().Scene = scene;
        EngineObject.DontDestroyOnLoad(boot);
    }
}
