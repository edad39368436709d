using Engine.Core;
using Engine.Scenes;

namespace Samples.Mission;

/// <summary>
/// The mission check with a one-second time limit (not part of the game): once Start is pressed
/// the clock runs out and the lost screen follows with its message and tip.
/// </summary>
public static class MissionLostCheckScene
{
    public const string Name = "MissionLostCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    private static void Build()
    {
        var boot = new SceneObject("Mission Lost Check");
        boot.AddComponent<MissionCheckBoot>().LevelLoaded = () =>
        {
            if (LevelController.Instance is { } level) level.MissionTime = 1f;
        };
        EngineObject.DontDestroyOnLoad(boot);
    }
}
