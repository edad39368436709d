using Engine.Core;
using Engine.Scenes;

namespace Samples.Daily;

/// <summary>
/// The first city's daily mission from the booted menus (not part of the game): a player three
/// contracts in finds the day's daily pin on the map; its Start plays the mission with the day's
/// loaner rifle, whose popup shows over the briefing. Once the mission is under way the check
/// fells its targets at once, so the win's end shows the loaner's offer at the fastest tier.
/// </summary>
public static class DailyMissionCheckScene
{
    public const string Name = "DailyMissionCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ =>
    {
        var root = new SceneObject("Daily Mission Check");
        root.AddComponent<DailyMissionCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    });
}
