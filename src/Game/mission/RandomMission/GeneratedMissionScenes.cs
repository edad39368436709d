using Engine.Scenes;

namespace RandomMission;

/// <summary>
/// The generated missions. Their scenes come from their mission layouts like every other mission
/// (the one mission loader builds the generation section too); what they add of their own are the
/// templates their spots place.
/// </summary>
public static class GeneratedMissionScenes
{
    /// <summary>The smuggler's run, the first city's generated repeatable mission.</summary>
    public const string SmugglersRun = "City1_R05";

    public static void Register(SceneSet scenes)
    {
        GeneratedMissionTemplates.Register();
        // Headless hosts register no desktop scenes; the generated missions still play there.
        MissionLayoutScenes.Register(scenes, SmugglersRun);
    }
}
