/*
 * Checks the boot from the main scene to the menus and the scene switches App runs afterwards.
 * Each test boots through BootFixture, whose TestLevel scene holds a "level root" object that
 * shows when the level is loaded. LoadSceneAsync returns a routine whose IsDone tells when a
 * switch is over, and the order of its steps is read from the captured log through Steps. The
 * remaining tests step the clock by hand and look at the screen overlay to see when a fade begins.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Framework;

namespace Game.Tests.App.Boot;

public class BootTests
{
    [Fact]
    public void Booting_main_makes_the_app_from_its_template_records_the_build_and_fades_into_the_menus()
    {
        using var host = BootFixture.Game().Start();

        var app = global::App.Instance!;
        Assert.Equal("App", app.SceneObject.Name);
        // The application object lives in the engine's persistent scene, so that scene switches do
        // not destroy it.
        Assert.Equal("DontDestroyOnLoad", app.SceneObject.Scene!.Name);
        Assert.NotNull(global::App.BuildInfo);
        Assert.NotEqual("", global::App.BuildNumber);
        Assert.Equal(global::App.BuildNumber, Preferences.GetString("LastRunBuildNumber"));
        Assert.True(Preferences.HasKey("PreviousBuildNumber"));
        Assert.NotNull(SceneObject.Find(MenusScene.RootName));
        // The splash is part of the template and must be gone by the time the menus are up.
        Assert.Null(app.Transform.Find("Loading/Splash"));
        // The loading visuals sit at 9999, one below the overlay checked further down, so the
        // black also covers them.
        Assert.Equal(9999, Assert.Single(app.Transform.Find("Loading")!.SceneObject.GetComponents<Engine.UI.Panel>()).SortingOrder);
        Assert.NotNull(TestController.Instance);
        Assert.False(app.ChangingScene);
        // The template adds every service the application hands out, the first and last included.
        Assert.NotNull(global::App.Store);
        Assert.NotNull(global::App.PushTokenClient);
        Assert.Equal(5, global::App.NotificationSchedulers.Count);

        var overlay = global::App.ScreenOverlay!;
        // One panel, at the top order, so the black covers every other interface.
        Assert.Equal(10000, Assert.Single(overlay.SceneObject.GetComponents<Engine.UI.Panel>()).SortingOrder);
        Assert.False(overlay.Layer!.SceneObject.ActiveSelf); // a clear layer is not drawn
        // The delay holds the load back for one second. At 0.5 seconds only the input blocker is
        // up; at 1.25 the level is loaded, the black is partly gone and the blocker is down again.
        global::App.LoadSceneAsync(BootFixture.Level, fadeOutDelay: 1f);
        host.Step(0.5);
        Assert.True(overlay.InputBlocker!.ActiveSelf); // touches are held from the moment a switch begins
        host.Step(0.75);
        Assert.True(overlay.Layer.SceneObject.ActiveSelf);
        Assert.InRange(overlay.Layer.Color.A, 0.3f, 0.7f); // fading in over the loaded level
        Assert.False(overlay.InputBlocker.ActiveSelf);
    }

    [Fact]
    public void The_build_counts_as_changed_on_a_first_install_and_not_on_the_next_run()
    {
        // Both runs share this new directory: it holds no earlier build number for the first run,
        // and for the second it holds the one the first recorded.
        var data = Path.Combine(Path.GetTempPath(), "longshot-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            bool changed;
            using (var first = BootFixture.Game(data).Prepare())
            {
                GameBoot.RunToMenus(first);
                // The value is copied while the first run is still alive, because the static
                // property answers for the current run and the second host would change it.
                changed = global::App.HasBuildNumberChanged;
                first.Engine.Quit();
            }
            using var second = BootFixture.Game(data).Start();
            Assert.True(changed);
            Assert.False(global::App.HasBuildNumberChanged);
            Assert.Equal(global::App.BuildNumber, global::App.LastRunBuildNumber);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_level_switch_logs_its_steps_in_order_and_menus_switches_send_only_the_menus_own_funnel_steps()
    {
        using var host = BootFixture.Game().Start();
        using var capture = Log.Capture();
        // Scene loads are written to the same captured log, so their place among the application's
        // own steps can be checked.
        host.Engine.Scenes.SceneLoaded += (scene, _) => Log.Info("scene " + scene.Name);

        // Unloading first sends the switch through EmptyScene, which is why that scene appears
        // between the first steps and the load of TestLevel.
        var toLevel = global::App.LoadSceneAsync(BootFixture.Level, unloadCurrentFirst: true)!;
        host.RunUntil(() => toLevel.IsDone);
        var levelSteps = Steps(capture);
        Assert.Equal(
            [
                "LoadSceneAsyncInternal1:TestLevel", "EnterGameLog, 关卡数据下载完成, False", "scene EmptyScene", "LoadLevel, 010106, False",
                "EnterGameLog, 载入关卡场景, False", "LoadSceneAsyncInternal2:TestLevel", "scene TestLevel", "EnterGameLog, 载入关卡场景完成, False",
                "LoadLevel, 010107, False", "Loaded:TestLevel",
            ],
            levelSteps);

        var toMenus = global::App.LoadSceneAsync(GameScenes.Menus)!;
        // The capture still holds the lines of the level switch, so the check below skips as many
        // as were counted then.
        host.RunUntil(() => toMenus.IsDone);
        // The switch itself adds none: the only steps are the navigator's and the title screen's own.
        Assert.Equal(["EnterGameLog, 启动游戏, False", "EnterGameLog, 封面, False"], Steps(capture).Skip(levelSteps.Count).Where(s => s.StartsWith("EnterGameLog", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_overlapping_switches_run_one_after_the_other()
    {
        using var host = BootFixture.Game().Start();
        using var capture = Log.Capture();

        var first = global::App.LoadSceneAsync(BootFixture.Level)!;
        var second = global::App.LoadSceneAsync(GameScenes.Menus)!;
        // The flag is up as soon as the calls return, before a frame has run.
        Assert.True(global::App.Instance!.ChangingScene);
        host.RunUntil(() => second.IsDone);

        Assert.True(first.IsDone);
        // The colon keeps the LoadSceneAsyncInternal and Loaded lines and drops those such as
        // "LoadLevel, 010106, False".
        var lines = Steps(capture).Where(s => s.StartsWith("Load", StringComparison.Ordinal) && s.Contains(':')).ToList();
        // The switch to the menus may write its first line only after "Loaded:TestLevel"; an
        // overlap would mix the two groups.
        Assert.Equal(
            ["LoadSceneAsyncInternal1:TestLevel", "LoadSceneAsyncInternal2:TestLevel", "Loaded:TestLevel",
             "LoadSceneAsyncInternal1:Menus", "LoadSceneAsyncInternal2:Menus", "Loaded:Menus"],
            lines);
        // The waiting switch names both scenes in the log, which shows that it was queued and not
        // merely slow.
        Assert.True(capture.Contains(LogLevel.Info, "Scene switch to Menus waits for the switch to TestLevel"));
        Assert.False(global::App.Instance.ChangingScene);
    }

    [Fact]
    public void Two_overlapping_switches_to_the_same_scene_also_run_one_after_the_other()
    {
        using var host = BootFixture.Game().Start();
        using var capture = Log.Capture();

        var first = global::App.LoadSceneAsync(BootFixture.Level)!;
        // With the same name twice, the log can show the order only as one complete group of three
        // lines followed by another, so the waiting must not depend on the scene names being
        // different.
        var second = global::App.LoadSceneAsync(BootFixture.Level)!;
        host.RunUntil(() => first.IsDone && second.IsDone);

        var lines = Steps(capture).Where(s => s.StartsWith("Load", StringComparison.Ordinal) && s.Contains(':')).ToList();
        Assert.Equal(
            ["LoadSceneAsyncInternal1:TestLevel", "LoadSceneAsyncInternal2:TestLevel", "Loaded:TestLevel",
             "LoadSceneAsyncInternal1:TestLevel", "LoadSceneAsyncInternal2:TestLevel", "Loaded:TestLevel"],
            lines);
        Assert.False(global::App.Instance!.ChangingScene);
    }

    [Fact]
    public void A_switch_stopped_while_it_waits_does_not_block_the_next()
    {
        using var host = BootFixture.Game().Start();
        var app = global::App.Instance!;

        var first = global::App.LoadSceneAsync(BootFixture.Level)!;
        var stopped = global::App.LoadSceneAsync(GameScenes.Menus)!;
        // The second switch is stopped while it waits for the first. It must give up its place, or
        // the third would wait for a routine that never ends and ChangingScene would stay set.
        app.StopRoutine(stopped);
        host.RunUntil(() => first.IsDone);
        var third = global::App.LoadSceneAsync(GameScenes.Menus)!;
        host.RunUntil(() => third.IsDone);

        Assert.False(app.ChangingScene);
        // The menus can only be active because the third switch ran; the stopped one never loaded
        // them.
        Assert.Equal(GameScenes.Menus, host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_delayed_fade_out_starts_the_load_when_the_delay_ends()
    {
        using var host = BootFixture.Game().Start();
        var overlay = global::App.ScreenOverlay!;
        var started = Time.RealtimeSinceStartup;
        var switching = global::App.LoadSceneAsync(BootFixture.Level, fadeOutDelay: 2f)!;

        // At 1.9 of the 2 seconds nothing may have happened yet: the overlay is still clear and
        // the menus are still there.
        host.Step(1.9);
        Assert.Equal(0f, overlay.Color.A);
        Assert.NotNull(SceneObject.Find(MenusScene.RootName));
        host.RunUntil(() => SceneObject.Find("level root") is not null);
        // The level root appears when the level is built, so this measures the start of the load;
        // the extra tenth of a second leaves room for the frames the load itself takes.
        Assert.InRange(Time.RealtimeSinceStartup - started, 2f, 2.1f);
        host.RunUntil(() => switching.IsDone);
    }

    [Fact]
    public void The_initial_fade_waits_for_every_additive_load()
    {
        using var host = BootFixture.Game().Start();
        var overlay = global::App.ScreenOverlay!;
        // The outer scene adds another while it is being built, so the loads last two frames.
        host.Engine.Scenes.Register("Outer", _ => global::App.LoadSceneAdditiveAsync(BootFixture.Level));
        global::App.LoadSceneAdditiveAsync("Outer");
        // The fade is asked for while the outer load is still pending. The overlay has to be black
        // at once, although the fade itself must wait.
        global::App.Instance!.InitialFadeFromBlack();
        Assert.Equal(1f, overlay.Color.A);

        host.StepFrame(); // the outer load is done and the one-frame wait is over; the inner one is not
        Assert.Null(SceneObject.Find("level root"));
        Assert.False(overlay.IsFading());
        // Fading may begin only when the inner load is done too, so the level root must exist by
        // the time this wait ends.
        host.RunUntil(overlay.IsFading);
        Assert.NotNull(SceneObject.Find("level root"));
    }

    /// <summary>
    /// Steps uses the prefix twice: to let these error entries through its level filter, and to cut
    /// it off, so that "SendStreamEvent:LoadLevel, 010107, False" is compared as "LoadLevel,
    /// 010107, False". The cut comes before the last filter, which looks at how the remaining text
    /// begins.
    /// </summary>
    private const string StreamEvent = "SendStreamEvent:";

    // Stream events go to the log as errors, the scene and loading lines as info: both in the order written.
    private static List<string> Steps(LogCapture capture) =>
        capture.Entries.Where(e => e.Level == LogLevel.Info || e.Message.StartsWith(StreamEvent, StringComparison.Ordinal)).Select(e => e.Message)
            .Select(m => m.StartsWith(StreamEvent, StringComparison.Ordinal) ? m[StreamEvent.Length..] : m)
            .Where(m => m.StartsWith("Load", StringComparison.Ordinal) || m.StartsWith("EnterGameLog", StringComparison.Ordinal) || m.StartsWith("scene ", StringComparison.Ordinal))
            .ToList();
}
