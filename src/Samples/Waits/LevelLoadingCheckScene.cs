using Engine.Core;
using Engine.Scenes;

namespace Samples.Waits;

/// <summary>
/// A mission started with a rifle whose content is not on the machine yet (not part of the game):
/// the hub check's player, with the rifle he owns beside the first one equipped, starts the first
/// city's next contract from the booted menus, and the level-loading screen shows the rifle's
/// download. Run it with <c>--content-delay</c> to watch a slow one.
/// </summary>
public static class LevelLoadingCheckScene
{
    public const string Name = "LevelLoadingCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ =>
    {
        var root = new SceneObject("Level Loading Check");
        root.AddComponent<LevelLoadingCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    });
}
