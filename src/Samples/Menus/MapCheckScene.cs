using Engine.Core;
using Engine.Scenes;

namespace Samples.Menus;

/// <summary>
/// The map for a player a few contracts in with an empty energy bar (not part of the game): the
/// game boots as usual, then the first three contracts are won and the first rifle is equipped.
/// Once the player has closed the out-of-energy popup, the bar is refilled, standing in for a
/// refill, and the next contract asks more damage than the rifle has, so Start opens the
/// recommended-upgrade popup.
/// </summary>
public static class MapCheckScene
{
    public const string Name = "MapCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Map Check");
        root.AddComponent<MapCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
