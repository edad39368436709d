using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Tweening;
using Menu;

namespace Game.Tests.UI;

/// <summary>A test host with one interface root (and its input camera) to hang window managers and windows under.</summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        Camera = root.AddComponent<InputCamera>();
        Root = root.Transform;
    }

    public TestHost Host { get; } = new();

    public Transform Root { get; }

    public InputCamera Camera { get; }

    /// <summary>A manager whose object stays inactive until <see cref="Start"/>, so it sees the windows added to it first.</summary>
    public WindowManager Manager(string name = "Windows", bool blockInput = false)
    {
        var obj = Child(name, Root, active: false);
        var manager = obj.AddComponent<WindowManager>();
        manager.BlockInputInTransitions = blockInput;
        return manager;
    }

    public static void Start(WindowManager manager) => manager.SceneObject.SetActive(true);

    /// <summary>A hidden window under <paramref name="parent"/>, with a scale tween of <paramref name="seconds"/> on its own object when given.</summary>
    public static T Window<T>(Component parent, string name, float? seconds = null, bool panel = false) where T : Window
    {
        var obj = Child(name, parent.Transform, active: false);
        if (panel) obj.AddComponent<Panel>();
        if (seconds is { } length) Tween(obj, length);
        return obj.AddComponent<T>();
    }

    public static TweenScale Tween(SceneObject obj, float seconds)
    {
        var tween = obj.AddComponent<TweenScale>();
        tween.Duration = seconds;
        tween.Enabled = false;
        return tween;
    }

    public static SceneObject Child(string name, Transform parent, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.SetActive(active);
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>Writes the window's four events, by name, into <paramref name="log"/>.</summary>
    public static void Record(Window window, List<string> log, string prefix = "")
    {
        window.WillShow += _ => log.Add(prefix + "WillShow");
        window.Shown += _ => log.Add(prefix + "Shown");
        window.WillDismiss += _ => log.Add(prefix + "WillDismiss");
        window.Dismissed += _ => log.Add(prefix + "Dismissed");
    }

    /// <summary>Makes <paramref name="window"/> the manager's only window and runs frames until it has finished opening.</summary>
    public void ShowSettled(WindowManager manager, Window window)
    {
        manager.ShowWindows(new[] { window });
        Host.RunUntil(() => !window.IsTransitioning);
    }

    public void PressBack()
    {
        Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, true);
        Host.StepFrame();
        Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, false);
        Host.StepFrame();
    }

    public void Dispose() => Host.Dispose();
}
