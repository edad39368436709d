using Engine.Core;
using Engine.Scenes;

namespace Samples.Generated;

/// <summary>
/// The first city's generated repeatable mission played as a new player would meet it (not part
/// of the game): the game boots for its profile, the city's repeatable level moves on to the
/// smuggler's run and starts, so its briefing shows the drawn words and the photo hand; Start
/// puts the photo on the HUD. The same profile always meets the same variant.
/// </summary>
public static class GeneratedMissionCheckScene
{
    public const string Name = "MissionCheckGenerated";

    // The repeatable level plays the smuggler's run at this many wins.
    public const int SmugglersRunWins = 4;

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ =>
    {
        var boot = new SceneObject("Generated Mission Check");
        boot.AddComponent<GeneratedMissionCheckBoot>();
        EngineObject.DontDestroyOnLoad(boot);
    });
}
