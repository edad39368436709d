using Engine.Core;
using Engine.Scenes;

namespace Samples.Modes;

/// <summary>
/// The menus for a player who has run the first Wanted card down to its boss (not part of the
/// game): the game boots as usual, then nine contracts are won, the four syndicate members are
/// eliminated with their news already seen, and the boss is fully investigated, so he always turns
/// up in the missions that hold him and the next kill wins the card's prize.
/// </summary>
public static class WantedCheckScene
{
    public const string Name = "WantedCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Wanted Check");
        root.AddComponent<WantedCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
