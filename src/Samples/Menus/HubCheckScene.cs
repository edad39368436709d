using Engine.Core;
using Engine.Scenes;

namespace Samples.Menus;

/// <summary>
/// The title and hub screens with a player past the tutorial (not part of the game): the game
/// boots as usual, then the first three contracts are won, the first rifle is equipped, a second
/// one is owned and the purse holds enough coins for a third, so a replay can page, equip and buy.
/// </summary>
public static class HubCheckScene
{
    public const string Name = "HubCheck";

    public const string OwnedRifle = "Kestrel";
    public const int Coins = 30000;

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Hub Check");
        root.AddComponent<HubCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
