using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Events;
using GameScreen;
using Menu;

/// <summary>
/// The in-level interface scenes, loaded on top of a level: one root whose direct children are
/// the in-mission screens, holding the screen manager and, as a further child, the popups' window
/// manager. Both builds hold the same screens; the change build gives each paired widget of a
/// screen its second UI system twin.
/// </summary>
public static class GameUIScene
{
    public const string Name = "GameUI";
    public const string ChangeName = "GameUIChange";

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build(Name));
        scenes.Register(ChangeName, _ => Build(ChangeName));
    }

    private static void Build(string name)
    {
        // Built switched off: the managers find their screens and popups when it comes on.
        var root = new SceneObject(name);
        root.SetActive(false);
        root.AddComponent<UIRoot>();
        root.AddComponent<InputCamera>();

        HudLayout.Build(root.Transform, secondSystem: name == ChangeName);
        BriefingLayout.Build(root.Transform, secondSystem: name == ChangeName);

        var popups = new SceneObject("Popups");
        popups.Transform.SetParent(root.Transform, false);
        // The powerup tutorial explains itself in this dialog.
        MenusPopups.Dialog(popups.Transform);
        var screens = root.AddComponent<ScreenManager>();
        screens.PopupsWindowManager = popups.AddComponent<WindowManager>();
        root.SetActive(true);
    }
}
