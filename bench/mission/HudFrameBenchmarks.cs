using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI.Drawing;
using GameScreen;

namespace Bench.Mission;

/// <summary>
/// One level frame with the HUD: the controller, the bus, the interface scene with every HUD
/// piece, a shot that changes the magazine, the time left and a warning, and the HUD's draw list.
/// Target under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmarks
{
    private readonly DrawList _list = new();
    private TestHost _host = null!;
    private LevelController _controller = null!;
    private HUD _hud = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        GameScenes.Register(_host.Engine);
        new SceneObject("EventManager").AddComponent<EventManager>();
        _controller = new SceneObject("LevelController").AddComponent<LevelController>();
        var shooter = new SceneObject("Player").AddComponent<Player.CharacterShooter>();
        shooter.CameraMovement = shooter.SceneObject.AddComponent<Player.CameraMovement>();
        var loading = SceneManager.LoadSceneAsync(GameUIScene.Name, LoadSceneMode.Additive);
        _host.RunUntil(() => loading.IsDone);
        var screens = EngineObject.FindObjectOfType<ScreenManager>()!;
        _controller.ConnectHud(screens);
        _controller.State = LevelController.LevelState.Sniping;
        screens.ShowScreen<HUD>();
        _hud = _controller.HUD!;
        _hud.SetClipSize(5);
        _hud.ShowObjective("Eliminate the courier");
        _hud.ShowOnScreenInfo1 = true;
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        _controller.Player!.NotifyAmmo(_frame % 6);
        _hud.OnScreenValueTime = 90f - _frame % 90;
        _hud.Warnings!.AddWarning(HUDWarnings.WarningType.CautionRunning, _frame % 3);
        _host.StepFrame();
        UIDrawing.Build(_list);
    }
}
