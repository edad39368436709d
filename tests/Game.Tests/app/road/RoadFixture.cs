using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using GameScreen;
using Menu;

namespace Game.Tests.App.Road;

/// <summary>
/// The whole game booted headless on a data directory of its own, with the cities and their
/// missions built from their layouts; a guarded road plays the tests' own guarded mission as the
/// first one. The developer switch that skips the tutorial is on, so the menus open for a new
/// profile and its first mission is picked on the map. Frames are a thirtieth of a second.
/// </summary>
internal sealed class RoadFixture : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "longshot-road-" + Guid.NewGuid().ToString("N"));
    private readonly bool _guarded;

    public RoadFixture(bool guarded = false)
    {
        _guarded = guarded;
        Host = Boot();
    }

    public TestHost Host { get; private set; }

    public static UserSelf.Profile User => global::App.User!;

    public static LevelData FirstLevel => User.Regions[0].NormalLevels[0];

    public static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>Quits the game as the window's close would and boots it again on the same data.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Boot();
    }

    /// <summary>Clicks the button or toggle at <paramref name="path"/> under <paramref name="under"/>, which must be on show.</summary>
    public void Tap(SceneObject under, string path)
    {
        var target = under.Transform.Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        if (target.SceneObject.GetComponent<Toggle>() is { } toggle) toggle.OnClick();
        else target.SceneObject.GetComponent<Button>()!.OnClick();
        Host.Step(1.0);
    }

    /// <summary>Title, hub, the map's main pin of the first city and the mission panel's Start.</summary>
    public void PressStartOnFirstMission()
    {
        Tap(Find<Home>().SceneObject, "Start");
        Tap(Find<Hub>().SceneObject, "Missions");
        var map = Find<Missions>().SceneObject;
        Tap(map, "Carousel/Pages/Region0/Main");
        Assert.Same(FirstLevel, User.Regions.SelectedLevel);
        Tap(map, "Panel/Start");
    }

    /// <summary>The first mission started from the map, on to its briefing.</summary>
    public LevelController StartFirstMissionFromMap()
    {
        PressStartOnFirstMission();
        Host.RunUntil(() => LevelController.Instance is not null && EngineObject.FindObjectOfType<Briefing>() is { SceneObject.ActiveInHierarchy: true }, 60);
        return LevelController.Instance!;
    }

    /// <summary>Start on the briefing, then the scope zoomed in by the slider.</summary>
    public HUD BeginSniping(LevelController level)
    {
        Find<Briefing>().BtnStart!.OnClick();
        Host.RunUntil(() => level.State == LevelController.LevelState.Sniping);
        var hud = level.HUD!;
        hud.MoveZoomValue(1f);
        Host.Step(1.0);
        return hud;
    }

    /// <summary>A press and release of the fire control.</summary>
    public void Fire(HUD hud)
    {
        hud.OnFireDown();
        Host.StepFrame();
        hud.OnFireUp();
        Host.StepFrame();
    }

    private TestHost Boot()
    {
        var host = GameBoot.New().InDataDirectory(_data).WithFrameSeconds(1f / 30f).Start();
        TestController.Instance!.beCancleGuide = true;
        if (_guarded) RoadMission.RegisterAsFirst(host.Engine.Scenes);
        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        Engine.Assets.DataAssets.Unload();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
