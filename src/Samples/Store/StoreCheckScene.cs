using Engine.Core;
using Engine.Scenes;

namespace Samples.Store;

/// <summary>
/// The hub and map for a player a few contracts in with coins for a rifle, some diamonds and an
/// empty energy bar (not part of the game), so a replay can buy a rifle with coins and then refill
/// the energy from the out-of-energy popup that a contract's Start opens.
/// </summary>
public static class StoreCheckScene
{
    public const string Name = "StoreCheck";

    public const int Diamonds = 50;

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Store Check");
        root.AddComponent<StoreCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
