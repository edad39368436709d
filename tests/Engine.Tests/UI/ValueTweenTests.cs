/*
 * Checks the tweens started from code through Tweens: sequences, real and scaled time, killing,
 * loops, delays and destroyed targets. A tween is set up by chained calls and then advanced by the
 * host; Step takes seconds and StepFrames a number of frames. The host is created before a tween
 * is started, and its fixed frame length makes the expected values simple sums.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI.Tweening;

namespace Engine.Tests.UI;

public class ValueTweenTests
{
    [Fact]
    public void A_sequence_in_real_time_runs_its_callback_after_the_interval_while_time_is_stopped()
    {
        using var host = new TestHost(0.1f);
        var item = new SceneObject("Tip").Transform;
        Time.TimeScale = 0f;
        // A negative start value marks "not called yet", since a measured time cannot be below 0.
        var called = -1f;
        var start = Time.RealtimeSinceStartup;
        Tweens.Sequence()
            .Append(Tweens.LocalMoveY(item, 20, 1f, snapping: true))
            .Append(Tweens.LocalMoveY(item, 30, 1f, snapping: true))
            .AppendInterval(0.5f)
            .AppendCallback(() => called = Time.RealtimeSinceStartup - start)
            .SetUpdate(realTime: true);

        // The two moves take 2 s and the interval ends at 2.5 s, so at 2.2 s the last move is done
        // but the callback is still waiting. The next 0.5 s pass that point.
        host.Step(2.2);
        Assert.Equal(30f, item.LocalPosition.Y);
        Assert.Equal(-1f, called);

        host.Step(0.5);
        Assert.Equal(2.5f, called, 1);
    }

    [Fact]
    public void A_scaled_time_tween_waits_while_time_is_stopped()
    {
        using var host = new TestHost(0.1f);
        var item = new SceneObject("Item").Transform;
        Time.TimeScale = 0f;
        Tweens.LocalMove(item, new Vector3(5, 5, 0), 0.5f);

        host.Step(2);

        Assert.Equal(Vector3.Zero, item.LocalPosition);
    }

    [Fact]
    public void Killing_by_target_counts_the_tweens_and_completes_them_when_asked()
    {
        using var host = new TestHost(0.1f);
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var completed = 0;
        Tweens.Scale(a, 2f, 1f).OnComplete(() => completed++);
        Tweens.LocalMoveY(a, 50, 1f).SetEase(Ease.Linear).SetDelay(0.2f);
        Tweens.LocalMoveY(b, 50, 1f);
        host.StepFrames(3);

        // At 0.3 s the second tween is past its 0.2 s delay, so both tweens of A are running and
        // are counted. With complete set, they jump to their end values and the OnComplete runs
        // inside this call.
        Assert.Equal(2, Tweens.Kill(a, complete: true));
        Assert.Equal(new Vector3(2f), a.LocalScale);
        Assert.Equal(50f, a.LocalPosition.Y);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));

        // Without complete, the tween just stops: B stays where it is, which the frames below
        // confirm.
        Assert.Equal(1, Tweens.Kill(b));
        var y = b.LocalPosition.Y;
        host.StepFrames(3);
        Assert.Equal(y, b.LocalPosition.Y);
    }

    [Fact]
    public void An_endless_yoyo_loop_goes_on_between_its_start_and_end()
    {
        using var host = new TestHost(0.25f);
        var button = new SceneObject("Button").Transform;
        // A count of -1 repeats without end, and Yoyo runs every second pass backwards, so at 1.5
        // s the scale is halfway from 1.5 back to 1.
        Tweens.Scale(button, 1.5f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        host.StepFrames(6); // 1.5 s: half-way back
        Assert.Equal(1.25f, button.LocalScale.X, 3);
        host.StepFrames(40);
        Assert.True(Tweens.IsTweening(button));
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_value_is_when_the_delay_ends()
    {
        using var host = new TestHost(0.1f);
        var item = new SceneObject("Item").Transform;
        Tweens.LocalMoveY(item, 10, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.StepFrames(2);
        // Moved during the delay, after the tween was created, to tell the two possible start
        // values apart.
        item.LocalPosition = new Vector3(0, 5, 0);

        host.StepFrames(3); // the delay ends here
        host.StepFrames(3);
        // Three frames are 0.6 of the duration: 5 + 0.6 * 5 = 8. A start value read at creation
        // would give 6.
        Assert.Equal(8f, item.LocalPosition.Y, 3);

        host.StepFrames(2);
        Assert.Equal(10f, item.LocalPosition.Y, 3);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_quietly()
    {
        using var host = new TestHost(0.1f);
        var item = new SceneObject("Item");
        var done = false;
        Tweens.LocalMoveY(item.Transform, 10, 1f).OnComplete(() => done = true);
        EngineObject.Destroy(item);
        // 1.5 s is longer than the tween's 1 s, so a tween that was still alive would have
        // completed and set done.
        host.StepFrames(15);
        Assert.False(done);
        Assert.False(Tweens.IsTweening(item.Transform));
    }
}
