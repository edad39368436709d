/*
 * Checks that BackgroundWorker.Play counts its delay in scaled game time, runs the callback once,
 * and keeps a pending call through a scene change.
 */
using Engine;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.App;

public class BackgroundWorkerTests
{
    [Fact]
    public void A_delayed_call_waits_while_time_is_frozen_and_runs_once_time_moves()
    {
        using var host = new TestHost(0.1f);
        var calls = 0;
        Time.TimeScale = 0;

        BackgroundWorker.Play(1, () => calls++);
        host.Step(5);
        Assert.Equal(0, calls);

        Time.TimeScale = 1;
        // The five frozen seconds must not count: 0.9 is still short of the delay of 1, and 0.3
        // more makes 1.2.
        host.Step(0.9);
        Assert.Equal(0, calls);
        host.Step(0.3);
        Assert.Equal(1, calls);
        host.Step(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_pending_call_survives_a_scene_change()
    {
        using var host = new TestHost(0.1f);
        host.Engine.Scenes.Register("Other", _ => { });
        var called = false;

        BackgroundWorker.Play(0.5f, () => called = true);
        // A call without a callback has to run out quietly and not disturb the other pending one.
        BackgroundWorker.Play(0.2f, null);
        SceneManager.LoadSceneAsync("Other", LoadSceneMode.Single);
        host.Step(1);

        Assert.True(called);
    }
}
