using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Events;

namespace Samples.Menus;

/// <summary>
/// The top bar on the game's own menus (not part of the game): the game boots as usual, and an
/// interface root kept across loads places the bar over the menus once the profile exists, then
/// replays a grant of coins and an energy point spent.
/// </summary>
public static class TopBarCheckScene
{
    public const string Name = "TopBarCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Top Bar Check UI");
        root.AddComponent<UIRoot>();
        root.AddComponent<InputCamera>();
        root.AddComponent<TopBarCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
