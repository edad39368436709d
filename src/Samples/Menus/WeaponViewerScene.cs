using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Events;

namespace Samples.Menus;

/// <summary>
/// The menus' weapon viewer at work (not part of the game): the game boots as usual, then an
/// interface root kept across loads puts the stats panel beside the menus' turntable, selects a
/// sample mission for the demands grid, and offers buttons that frame each part, preview its
/// next upgrade, flash it and step through the arsenal.
/// </summary>
public static class WeaponViewerScene
{
    public const string Name = "WeaponViewer";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var root = new SceneObject("Weapon Viewer Check UI");
        root.AddComponent<UIRoot>();
        root.AddComponent<InputCamera>();
        root.AddComponent<WeaponViewerScript>();
        EngineObject.DontDestroyOnLoad(root);
    }
}
