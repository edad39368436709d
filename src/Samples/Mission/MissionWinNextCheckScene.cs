using Engine.Core;
using Engine.Scenes;

namespace Samples.Mission;

/// <summary>
/// A won mission through to the menus (not part of the game): the booted game's player has won
/// the first city's opening levels, so the menus are open to them, and stands one point short of
/// a new experience level. The kill cam check's street is played as the fourth level; its win
/// raises the level, so the win screen is followed by the level-up popup, and Next leads back
/// to the hub.
/// </summary>
public static class MissionWinNextCheckScene
{
    public const string Name = "MissionWinNextCheck";
    public const string LevelName = "MissionWinNextCheckLevel";

    // The opening levels keep the menus closed; from the fourth on, Next leads to them.
    private const int LevelNumber = 3;

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build());
        scenes.Register(LevelName, _ => BuildLevel());
    }

    private static void Build()
    {
        var boot = new SceneObject("Mission Win Next Check");
        boot.AddComponent<MissionCheckBoot>().LevelScene = LevelName;
        EngineObject.DontDestroyOnLoad(boot);
    }

    private static void BuildLevel()
    {
        if (App.User is { } user)
        {
            var levels = user.Regions[0].NormalLevels;
            for (var i = 0; i < LevelNumber; i++)
                if (!levels[i].IsCompleted) levels[i].Win();
            user.ApplyReward(new RewardsData.Info(0, 0, 0, user.XPToNextLevel - user.XP - 1));
            var level = levels[LevelNumber];
            user.Regions.SelectedLevel = level;
            App.CurrentLevel = level;
            LevelController.Data = level;
        }
        KillCam.KillCamCheckScene.Build(killEffect: true);
    }
}
