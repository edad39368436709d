using Engine.Core;
using Engine.UI;

namespace GameScreen;

/// <summary>
/// Writes for the HUD's paired widgets: a screen may carry the menu toolkit's widget, its second
/// UI system twin, both or neither, and every write goes to those present.
/// </summary>
internal static class HudWidgets
{
    public static void SetText(Label? first, Label? second, string text)
    {
        if (first.IsAlive()) first.Text = text;
        if (second.IsAlive()) second.Text = text;
    }

    public static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive()) obj.SetActive(active);
    }

    public static void SetActive(Component? component, bool active)
    {
        if (component.IsAlive()) component.SceneObject.SetActive(active);
    }

    /// <summary>A popup of the level is up, such as the options over a screen: the back key is its, not the screen's.</summary>
    public static bool LevelPopupUp() => EngineObject.FindObjectOfType<ScreenManager>() is { AnyPopupActive: true };

    /// <summary>Active in its own right; absent counts as hidden.</summary>
    public static bool IsShown(SceneObject? obj) => obj.IsAlive() && obj.ActiveSelf;
}
