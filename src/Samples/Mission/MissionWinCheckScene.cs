using Engine.Core;
using Engine.Scenes;

namespace Samples.Mission;

/// <summary>
/// A won mission from its start (not part of the game): the game boots for its profile, then the
/// kill cam check's street is played as the first city's first level. The mission starts, the
/// rifle shoots its one target through the scope, the kill cam replays the shot, and two seconds
/// later the slot machine opens with the level's rewards.
/// </summary>
public static class MissionWinCheckScene
{
    public const string Name = "MissionWinCheck";
    public const string LevelName = "MissionWinCheckLevel";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build());
        scenes.Register(LevelName, _ => BuildLevel());
    }

    private static void Build()
    {
        var boot = new SceneObject("Mission Win Check");
        boot.AddComponent<MissionCheckBoot>().LevelScene = LevelName;
        EngineObject.DontDestroyOnLoad(boot);
    }

    private static void BuildLevel()
    {
        // As the map's mission panel would, before the controller wakes.
        if (App.User is { } user)
        {
            var level = user.Regions[0].NormalLevels[0];
            user.Regions.SelectedLevel = level;
            App.CurrentLevel = level;
            LevelController.Data = level;
        }
        KillCam.KillCamCheckScene.Build(killEffect: true);
    }
}
