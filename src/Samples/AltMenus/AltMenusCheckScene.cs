using Engine.Core;
using Engine.Scenes;

namespace Samples.AltMenus;

/// <summary>
/// The alternative menus as a player past the tutorial meets them (not part of the game): the
/// game boots as usual, the first three contracts are won and the first rifle equipped, then the
/// developer switch for the alternative interface goes on and the menus load again in that form.
/// </summary>
public static class AltMenusCheckScene
{
    public const string Name = "AltMenusCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Alt Menus Check");
        root.AddComponent<AltMenusCheckScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
