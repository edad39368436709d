using Engine.Core;
using Engine.Scenes;

namespace Samples.SpecOps;

/// <summary>
/// The special operations presentation over the booted menus (not part of the game). "SpecOpsCheck"
/// opens the map on the first city's second operation and presses Start: the strip scrolls to its
/// card and opens the briefing. "SpecOpsFinishCheck" comes back to the menus from a won first
/// operation: its card is crossed out and the next one marked. With the developer switch
/// beNewSpecialMission the start shows the intro room instead.
/// </summary>
public static class SpecOpsCheckScene
{
    public const string Name = "SpecOpsCheck";
    public const string FinishName = "SpecOpsFinishCheck";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build(finish: false));
        scenes.Register(FinishName, _ => Build(finish: true));
    }

    private static void Build(bool finish)
    {
        var root = new SceneObject("Spec Ops Check");
        root.AddComponent<SpecOpsCheckScript>().Finish = finish;
        EngineObject.DontDestroyOnLoad(root);
    }
}
