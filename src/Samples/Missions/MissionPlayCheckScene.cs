using Engine.Core;
using Engine.Scenes;

namespace Samples.Missions;

/// <summary>
/// Every mission with a layout, played over its city for looking at it (not part of the game):
/// "MissionPlay_City1_N05" boots the game, loads the level's city in its light with the mission
/// over it, starts the mission after its briefing and turns the view to the first target;
/// "MissionScope_City1_N05" also looks at that target through the scope; "MissionStart_City1_N05"
/// keeps the mission's opening view, for a replay to aim as a player would;
/// "MissionPlay_City2_R06_Goshawk" plays it with that weapon bought and equipped first.
/// </summary>
public static class MissionPlayCheckScene
{
    public const string PlayPrefix = "MissionPlay_";
    public const string ScopePrefix = "MissionScope_";
    public const string StartPrefix = "MissionStart_";

    public static void Register(SceneSet scenes)
    {
        GameDataAssets.EnsureLoaded();
        foreach (var mission in MissionLayoutScenes.SceneNames().Where(MissionLayoutReader.Exists))
        {
            scenes.Register(PlayPrefix + mission, _ => Boot(mission, scope: false, look: true));
            scenes.Register(ScopePrefix + mission, _ => Boot(mission, scope: true, look: true));
            scenes.Register(StartPrefix + mission, _ => Boot(mission, scope: false, look: false));
            foreach (var weapon in GameDataAssets.Weapons)
                scenes.Register(PlayPrefix + mission + "_" + weapon.Name, _ => Boot(mission, scope: false, look: true, weapon.Name));
        }
    }

    private static void Boot(string mission, bool scope, bool look, string weapon = "")
    {
        var runner = new SceneObject("Mission Play Check");
        var script = runner.AddComponent<MissionPlayCheckScript>();
        (script.Mission, script.Scope, script.Look, script.Weapon) = (mission, scope, look, weapon);
        EngineObject.DontDestroyOnLoad(runner);
    }
}
