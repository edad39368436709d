using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;
using Menu;
using Samples.Gallery;

namespace Samples.Windows;

/// <summary>
/// The game's window classes at work (not part of the game): one window manager holding a menu
/// screen that slides in from the left and three overlapping popups that fade and grow in. A
/// short script opens the screen, then the popups first, third and second, so the second, shown
/// last, must still sit below the third: popups stack in the order of the manager's children.
/// </summary>
public static class WindowCheckScene
{
    public const string Name = "WindowCheck";

    // The window test looks for these colours: blue, green and red popups, bottom to top.
    private static readonly Color[] _popupColors =
    [
        new(0.2f, 0.45f, 0.9f),
        new(0.2f, 0.7f, 0.35f),
        new(0.85f, 0.25f, 0.3f),
    ];

    private static readonly Color _screenColor = new(0.17f, 0.21f, 0.29f);

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var (kit, root) = GalleryKit.Stage("Window Check UI");

        var managerObject = Hidden("Windows", root);
        var home = HomeScreen(kit, managerObject.Transform);
        var popups = new PopupWindow[_popupColors.Length];
        for (var i = 0; i < popups.Length; i++) popups[i] = Popup(kit, managerObject.Transform, i);
        var manager = managerObject.AddComponent<WindowManager>();
        manager.BlockInputInTransitions = true;
        managerObject.SetActive(true);

        var script = root.SceneObject.AddComponent<WindowCheckScript>();
        script.Manager = manager;
        script.Screen = home;
        script.Popups = [popups[0], popups[2], popups[1]];
    }

    private static Menu.Screen HomeScreen(GalleryKit kit, Transform parent)
    {
        var obj = Hidden("Home", parent);
        obj.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        kit.Sprite("Card", obj.Transform, "panel", 0f, 0f, 1000f, 560f, _screenColor, SpriteType.Sliced);
        GalleryKit.Label("Title", obj.Transform, "[b]Home[/b]  [8ad4ff]a screen sliding in from the left[-]", -470f, 245f, 26f);
        string[] rows = ["Contracts", "Arsenal", "Store"];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = kit.Sprite(rows[i], obj.Transform, "button", -300f, 140f - i * 90f, 320f, 64f, GalleryKit.Accent, SpriteType.Sliced);
            GalleryKit.Label("Caption", row.Transform, rows[i], 0f, 2f, 22f, TextAlignment.Center).Color = GalleryKit.Well;
        }
        WindowTransitions.SlideIn(obj, new Vector3(-1400f, 0f, 0f));
        var window = obj.AddComponent<Window>();
        var screen = obj.AddComponent<Menu.Screen>();
        screen.Windows.Add(window);
        return screen;
    }

    private static PopupWindow Popup(GalleryKit kit, Transform parent, int index)
    {
        var obj = Hidden($"Popup {index + 1}", parent);
        obj.Transform.LocalPosition = new Vector3(-40f + index * 170f, 70f - index * 90f, 0f);
        obj.AddComponent<Panel>();
        var frame = GalleryKit.Add<Panel>("Frame", obj.Transform).SceneObject;
        kit.Sprite("Card", frame.Transform, "panel", 0f, 0f, 440f, 260f, _popupColors[index], SpriteType.Sliced);
        GalleryKit.Label("Title", frame.Transform, $"[b]Popup {index + 1}[/b]", -200f, 100f, 24f);

        // A badge on its own panel, kept just above the popup whatever depth the manager gives it.
        var badge = GalleryKit.Add<Panel>("Badge", frame.Transform, 205f, 115f);
        badge.SceneObject.AddComponent<SetPanelDepth>().intervalOrderNum = 1;
        kit.Sprite("Dot", badge.Transform, "circle", 0f, 0f, 44f, 44f, GalleryKit.Ink);

        WindowTransitions.ScaleAndFadeIn(obj, frame);
        return obj.AddComponent<PopupWindow>();
    }

    private static SceneObject Hidden(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.SetParent(parent, false);
        return obj;
    }
}
