using Engine.Core;
using Engine.Scenes;

namespace Samples.Modes;

/// <summary>
/// The menus for a player the skeet cup is open to (not part of the game): the game boots as
/// usual, then the first ten contracts are won and a tier-two rifle is owned and equipped, so the
/// event pin shows and its screen lets the player start the range. The event itself opens as in a
/// real run, through the remote configuration the simulated server delivers.
/// </summary>
public static class EventCheckScene
{
    public const string Name = "EventCheck";

    public const string Rifle = "Hawk";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Event Check");
        root.AddComponent<EventCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
