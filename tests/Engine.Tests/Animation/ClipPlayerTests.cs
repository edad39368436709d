/*
 * Tests the clip player, which plays clips on an object's parts without a state machine. Door
 * builds a panel whose x equals the clip's time in seconds during a forward pass, so a position
 * shows where playback stands. The event tests use Walker, which counts the calls a clip makes to
 * it by name. Time moves only through the TestHost, in frames of 0.05 s.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>A door whose panel slides from x 0 to x 1 over one second.</summary>
    private static (ClipPlayer Player, Transform Panel) Door(WrapMode mode)
    {
        var door = new SceneObject("door");
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(door.Transform, false);
        // The slide clip sets no Length; it takes the time of its curve's last key, 1 s. The shake
        // clip has no curves, so it states its own.
        var slide = new AnimationClip("slide")
        {
            WrapMode = mode,
            Curves = [new ClipCurve { Path = "Panel", Property = ClipProperty.PositionX, Curve = Curve.Linear(0, 0, 1, 1) }],
        };
        var player = door.AddComponent<ClipPlayer>();
        player.Clip = slide;
        player.AddClip(new AnimationClip("shake") { Length = 0.5f });
        return (player, panel.Transform);
    }

    /// <summary>
    /// Playback starts by itself, without a call to Play. Once and ClampForever both hold the last
    /// pose at x 1, but only Once stops playing. PingPong at 2.5 s is half way through its third
    /// pass, forward again.
    /// </summary>
    [Theory]
    // wrap mode, seconds played, expected panel x, still playing
    [InlineData(WrapMode.PingPong, 1.0, 1.0f, true)]
    [InlineData(WrapMode.PingPong, 2.0, 0.0f, true)]     // back at its start
    [InlineData(WrapMode.PingPong, 2.5, 0.5f, true)]
    [InlineData(WrapMode.Loop, 1.5, 0.5f, true)]
    [InlineData(WrapMode.Once, 1.5, 1.0f, false)]
    [InlineData(WrapMode.Default, 1.5, 1.0f, false)]     // a clip set to Default plays once
    [InlineData(WrapMode.ClampForever, 3.0, 1.0f, true)]
    public void Each_wrap_mode_plays_the_clip_as_named(WrapMode mode, double seconds, float x, bool playing)
    {
        using var host = new TestHost(0.05f);
        var (player, panel) = Door(mode);
        host.Step(seconds);
        Assert.Equal(x, panel.LocalPosition.X, 2);
        Assert.Equal(playing, player.IsPlaying);
        Assert.Equal(playing, player.IsPlayingClip("slide"));
    }

    [Fact]
    public void A_negative_speed_plays_backwards_from_the_end_and_stop_rewinds()
    {
        using var host = new TestHost(0.05f);
        var (player, panel) = Door(WrapMode.Default);
        // Must be set before the first frame, or the clip would start by itself.
        player.PlayAutomatically = false;
        host.StepFrame();
        Assert.False(player.IsPlaying);

        var slide = player["slide"]!;
        Assert.Equal(1f, slide.Length);
        slide.WrapMode = WrapMode.Once;
        slide.Speed = -1;
        // Playing backwards has to begin at the end: from 1 s, a quarter of a second at speed -1
        // leaves 0.75. The next full second runs past 0, where Once stops it.
        slide.Time = slide.Length;
        Assert.True(player.Play("slide"));
        host.Step(0.25);
        Assert.Equal(0.75f, panel.LocalPosition.X, 2);
        Assert.Equal(0.75f, slide.NormalizedTime, 2);
        host.Step(1);
        Assert.Equal(0f, panel.LocalPosition.X, 2);
        Assert.False(player.IsPlaying);

        slide.Speed = 1;
        player.Play("slide");
        host.Step(0.5);
        // Playing another clip replaces the running one, here with slide half way through.
        player.Play("shake");
        Assert.False(player.IsPlayingClip("slide"));
        Assert.True(player.IsPlayingClip("shake"));
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, slide.Time);
        Assert.False(player.Play("missing"));
        Assert.Null(player["missing"]);
    }

    private sealed class Walker : Component
    {
        public int Steps;

        [ByName]
        public void Footstep() => Steps++;
    }

    [Fact]
    public void A_looping_clip_fires_its_event_at_the_start_on_every_pass()
    {
        using var host = new TestHost(0.05f);
        var man = new SceneObject("walker");
        var walker = man.AddComponent<Walker>();
        var player = man.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("walk") { Length = 1, WrapMode = WrapMode.Loop, Events = [new AnimationEvent { Time = 0, Function = "Footstep" }] };

        // Counting starts in the middle of a pass, so the 3 s from 0.5 to 3.5 hold just three
        // restarts, at 1, 2 and 3 s.
        host.Step(0.5);
        var before = walker.Steps;
        host.Step(3);
        Assert.Equal(before + 3, walker.Steps);
    }

    [Fact]
    public void A_clip_started_from_rest_fires_its_events_at_time_zero()
    {
        using var host = new TestHost(0.05f);
        var man = new SceneObject("walker");
        var walker = man.AddComponent<Walker>();
        var player = man.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("step") { Length = 1, WrapMode = WrapMode.Once, Events = [new AnimationEvent { Time = 0, Function = "Footstep" }] };

        host.Step(2);
        Assert.Equal(1, walker.Steps);
        // The clip has ended, so Play starts it from rest and the event fires a second time. The
        // Play half a second later finds it still running and adds no step.
        player.Play("step");
        host.Step(0.5);
        player.Play("step");
        host.Step(1);
        Assert.Equal(2, walker.Steps);
    }
}
