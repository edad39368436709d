using Engine.Core;
using Engine.Scenes;

namespace Samples.Menus;

/// <summary>
/// A new player's first contracts played through the menus (not part of the game): the game boots
/// on a fresh profile, and each of the first city's first three contracts that the player starts
/// from the map is won for him a moment after the scope comes up, so a replay walks the title, the
/// hub, the map, the briefing and the win screens three times and comes back to the hub.
/// </summary>
public static class FirstContractsCheckScene
{
    public const string Name = "FirstContractsCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ =>
    {
        var root = new SceneObject("First Contracts Check");
        root.AddComponent<FirstContractsCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    });
}
