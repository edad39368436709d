/*
 * Runs the real boot to the menus and checks that the one analytics object made there survives the
 * scene change and a full reset. The host's pause switch drives the foreground mark in the
 * preferences, while a recording client shows whether any call goes out.
 */
using Engine.Bridge;
using Engine.Core;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.AnalyticsTests;

public class AnalyticsBootTests
{
    [Fact]
    public void The_booted_game_marks_the_foreground_on_every_pause_and_resume_and_keeps_its_analytics_through_a_reset()
    {
        using var host = BootFixture.Game().Prepare();
        var calls = new List<string>();
        GameBoot.RunToMenus(host);
        JavaBridge.Register(RecordingClient.Make(calls));
        // Made by the boot scene, it is still there once the menus have replaced it.
        var analytics = Assert.Single(EngineObject.FindObjectsOfType<global::Analytics>());
        Assert.Equal(GameScenes.Menus, host.Engine.Scenes.ActiveScene.Name);

        host.Engine.SetPaused(true);
        // The default of -1 tells a written 0 from a key that was never set.
        Assert.Equal(0, Preferences.GetInt("AnalyticsAppForeground", -1));
        host.Engine.SetPaused(false);
        Assert.Equal(1, Preferences.GetInt("AnalyticsAppForeground"));

        var first = global::App.Instance!;
        host.Engine.Scenes.LoadSceneAsync(Resetter.SceneName);
        // A reset replaces the App object, so the wait needs a new instance that has finished
        // changing scenes.
        host.RunUntil(() => global::App.Instance is { } app && app != first && !app.ChangingScene
            && host.Engine.Scenes.ActiveScene.Name == GameScenes.Menus);
        Assert.Same(analytics, Assert.Single(EngineObject.FindObjectsOfType<global::Analytics>()));
        host.Engine.SetPaused(true);
        Assert.Equal(0, Preferences.GetInt("AnalyticsAppForeground", -1));

        // The session is never started, so the developer's client hears none of it.
        Assert.Empty(calls);
    }
}
