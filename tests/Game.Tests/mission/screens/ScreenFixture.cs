using Engine.Core;
using Engine.Hosting;
using GameScreen;
using Menu;

namespace Game.Tests.Mission;

/// <summary>
/// An in-level interface as the scenes lay it out: three screens and an unmarked child under the
/// screen manager, and popups under the popups' window manager, all built before it comes on.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    public ScreenFixture(params Type[] popups)
    {
        var root = new SceneObject("GameUI");
        root.SetActive(false);
        Briefing = Screen<TestBriefing>(root, "Briefing");
        Hud = Screen<TestHud>(root, "HUD");
        Paused = Screen<TestPaused>(root, "Paused");
        Unmarked = Child(root.Transform, "Unmarked", active: true);
        Unmarked.AddComponent<TestHud>();

        var popupsObject = Child(root.Transform, "Popups", active: true);
        foreach (var type in popups) Child(popupsObject.Transform, type.Name, active: false).AddComponent(type);
        Manager = root.AddComponent<ScreenManager>();
        Manager.PopupsWindowManager = popupsObject.AddComponent<WindowManager>();
        root.SetActive(true);
    }

    public TestHost Host { get; } = new();

    public ScreenManager Manager { get; }

    public SceneObject Briefing { get; }

    public SceneObject Hud { get; }

    public SceneObject Paused { get; }

    public SceneObject Unmarked { get; }

    public SceneObject[] Screens => [Briefing, Hud, Paused];

    public SceneObject Popup(int index) => Manager.PopupsWindowManager!.Transform.Children[index].SceneObject;

    public void Dispose() => Host.Dispose();

    private static SceneObject Screen<T>(SceneObject root, string name) where T : Component
    {
        var obj = Child(root.Transform, name, active: false);
        obj.AddComponent<GameScreen.Screen>();
        obj.AddComponent<T>();
        return obj;
    }

    private static SceneObject Child(Transform parent, string name, bool active)
    {
        var obj = new SceneObject(name);
        obj.SetActive(active);
        obj.Transform.SetParent(parent, false);
        return obj;
    }
}

public sealed class TestBriefing : Component
{
    public int SetUps { get; private set; }

    public int Starts { get; private set; }

    // The screen's set-up opts in to calls by name, so the manager can have it run again.
    [ByName]
    protected override void Awake() => SetUps++;

    [ByName]
    protected override void Start() => Starts++;
}

public sealed class TestHud : Component;

public sealed class TestPaused : Component;

/// <summary>A popup that tells the screen manager when its object is switched off, as the level-up popups do.</summary>
public abstract class ReportingPopup : Component
{
    protected override void OnDisable() => FindObjectOfType<ScreenManager>()?.OnClosePopup();
}

public sealed class TestLevelUp : ReportingPopup;

public sealed class TestNewCity : ReportingPopup;

/// <summary>A dialog: a popup window that never reports its closing.</summary>
public sealed class TestDialog : PopupWindow;
