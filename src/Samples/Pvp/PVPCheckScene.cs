using Engine.Assets;
using Engine.Scenes;

namespace Samples.Pvp;

/// <summary>
/// A PVP match for looking at (not part of the game): the game boots for its profile, then the
/// harbour arena is built at dusk with the one-rival match controller over it, and the check
/// script plays a busy moment once the countdown has run out.
/// </summary>
public static class PVPCheckScene
{
    public const string Name = "PVPCheck";
    public const string ArenaName = "PVPCheckArena";
    private const string Arena = "City1_PVP";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Mission.MissionCheckScene.Boot(ArenaName));
        scenes.Register(ArenaName, _ => BuildArena());
    }

    private static void BuildArena()
    {
        var level = DataAssets.Get<PVPLevelData>(Arena);
        global::App.CurrentLevel = level;
        LevelController.Data = level;
        var controller = PVPArenaScenes.Build<SinglePVPLevelController>(CityLayoutReader.Load(Arena)!, "dusk");
        controller.SceneObject.AddComponent<PVPCheckScript>();
    }
}
