/*
 * Exercises USoundManager, which plays named sounds on a limited number of channels per group.
 * Load fills its tables with a single group, "sfx", and the sounds made by Sound; Play then
 * returns the channel it took, or null when refused. The tests look into groupDic and the channels
 * to see what holds each one, and step the host to let intros end and fades run. Tables must be
 * loaded before anything is played.
 */
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Tests.Presentation;

public class USoundManagerTests
{
    /// <summary>
    /// The clip is given directly, so playing it needs no lookup by sndName; the test of missing
    /// clips leaves it out for that reason.
    /// </summary>
    private static UDataSoundProp Sound(string name, int priority, bool loop = false, float seconds = 1f) => new()
    {
        name = name,
        group = "sfx",
        priority = priority,
        loop = loop,
        clip = AudioClip.Create(name, new float[(int)(8000 * seconds)], 1, 8000),
    };

    /// <summary>
    /// The channel count limits how many sounds of the group can play at once.
    /// </summary>
    private static void Load(int channels, params UDataSoundProp[] sounds) =>
        USoundManager.LoadConfig([new UDataSoundGroup { name = "sfx", count = channels }], sounds);

    // Two channels already busy; which one the new sound of priority 5 takes, or none.
    [Theory]
    [InlineData(3, false, 5, false, 0)]   // a less important one first
    [InlineData(5, false, 3, false, 1)]
    [InlineData(5, false, 5, false, 0)]   // an equal one when nothing ranks lower
    [InlineData(3, true, 5, false, 1)]    // loops are never taken
    [InlineData(3, true, 5, true, -1)]
    [InlineData(7, false, 9, false, -1)]  // everything outranks it
    public void A_full_group_gives_a_new_sound_the_first_channel_it_outranks_then_an_equal_one(
        int firstPriority, bool firstLoops, int secondPriority, bool secondLoops, int taken)
    {
        using var host = new TestHost();
        Load(2, Sound("a", firstPriority, firstLoops), Sound("b", secondPriority, secondLoops), Sound("new", 5));
        // The order matters: "a" takes channel 0 and "b" channel 1, so the index found below tells
        // which was displaced. With priorities 5 and 3 the equal "a" is passed over and "b" loses
        // its channel, because a lower rank is sought before an equal one.
        USoundManager.Play("a");
        USoundManager.Play("b");

        var channel = USoundManager.Play("new");

        var channels = USoundManager.groupDic["sfx"]._channels;
        // A refusal is null and becomes -1, matching the last column of the rows.
        Assert.Equal(taken, channel is null ? -1 : Array.IndexOf(channels, channel));
        Assert.Equal(taken >= 0, USoundManager.IsPlaying("new"));
    }

    [Fact]
    public void A_paused_group_refuses_new_sounds_but_not_a_forced_one_and_resumes_where_it_was()
    {
        using var host = new TestHost();
        var music = Sound("music", 1, loop: true);
        Load(3, music, Sound("click", 1));
        USoundManager.Play("music");
        host.StepFrames(5);
        // An empty name addresses every group instead of a single one.
        USoundManager.PauseAll("");
        var group = USoundManager.groupDic["sfx"];
        Assert.True(group.paused);
        Assert.Equal(USoundChannel.USoundChannelMode.Paused, group._channels[0].mode);

        // Two of the three channels are free, so the null comes from the pause and not from lack
        // of room.
        Assert.Null(USoundManager.Play("click"));
        // PlayPause on the group itself gets past the paused flag that makes Play refuse.
        Assert.NotNull(group.PlayPause(USoundManager.propVODic["click"]));
        host.StepFrames(5);
        USoundManager.ResumeAll("");
        Assert.Equal(USoundChannel.USoundChannelMode.Playing, group._channels[0].mode);
        Assert.True(group._channels[0].audio.IsPlaying);
        Assert.NotNull(USoundManager.Play("click"));
    }

    [Fact]
    public void Without_tables_pausing_and_resuming_everything_does_nothing_and_says_nothing()
    {
        using var host = new TestHost();
        using var capture = Log.Capture();
        USoundManager.PauseAll("");
        USoundManager.ResumeAll("");
        // Naming a group that does not exist must be just as quiet, and must not add an entry to
        // groupDic.
        USoundManager.PauseAll("voices");
        Assert.Empty(capture.Entries);
        Assert.Empty(USoundManager.groupDic);
    }

    [Fact]
    public void An_intro_hands_over_to_its_loop_and_a_fade_out_ends_in_silence()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        // With a single channel the loop has to take over the one the intro used, so the channel
        // returned by Play stays valid throughout.
        Load(1, Sound("intro", 1, seconds: 0.2f), Sound("loop", 1, loop: true));
        var introEnded = 0;
        var channel = USoundManager.Play("intro", "loop", onIntroFinished: () => introEnded++)!;
        host.Step(0.5);
        // Half a second is well past the 0.2-second intro; the count also catches a callback that
        // fires again while the loop runs.
        Assert.Equal(1, introEnded);
        Assert.Equal("loop", channel.playingSoundProp!.name);
        Assert.True(channel.audio.IsPlaying);

        var faded = false;
        channel.FadeOut(0.5f, () => faded = true);
        host.Step(0.25);
        // Halfway through the fade the volume should be near 0.5; the wide range allows for steps
        // of 0.05 seconds.
        Assert.InRange(channel.audio.Volume, 0.3f, 0.7f);
        // Brings the total to 0.65 seconds, past the end of the 0.5-second fade, after which the
        // channel is free for another sound.
        host.Step(0.4);
        Assert.True(faded);
        Assert.True(channel.Available);
        Assert.False(channel.audio.Enabled);
    }

    [Fact]
    public void Duplicate_sounds_and_missing_clips_are_reported_and_skipped()
    {
        using var host = new TestHost();
        // Capturing starts before Load so that errors logged while the tables are read are caught
        // as well.
        using var capture = Log.Capture();
        var missing = new UDataSoundProp { name = "gone", group = "sfx", sndName = "nothing-here" };
        Load(1, Sound("twice", 1), Sound("twice", 2), missing);

        // The first entry of a repeated name wins: priority 1 stays and the later 2 is dropped.
        Assert.Equal(1, USoundManager.propVODic["twice"].priority);
        Assert.Null(USoundManager.Play("gone"));
        Assert.Contains("声音文件配置存在多个： twice", capture.Messages(LogLevel.Error));
        Assert.Contains("找不到声音: nothing-here", capture.Messages(LogLevel.Error));
    }
}
