/*
 * Checks the music player's cross-fades, delays and volume rules, and the one-shot playing of
 * designer sounds. The player has two sources that swap roles on each new track, and Sources
 * returns them as current and other at the moment of the call. Fades advance as the host steps, so
 * the cases step to a point inside a delay or fade and compare the volume with a range. Asked
 * volumes reach the source 1.3 times as loud, so 0.5 is heard as 0.65.
 */
using Engine.Audio;
using Engine.Hosting;
using FrameworkMusic = Framework.Music;

namespace Game.Tests.Presentation.Framework;

public class MusicTests
{
    /// <summary>
    /// Four seconds of silence, one channel at 8000 samples a second, which outlasts the steps of
    /// each case here.
    /// </summary>
    private static AudioClip Track(string name) => AudioClip.Create(name, new float[8000 * 4], 1, 8000);

    private static (AudioSource Current, AudioSource Other) Sources()
    {
        var music = FrameworkMusic.Instance!;
        return (music.Sources[music.CurrentSource], music.Sources[1 - music.CurrentSource]);
    }

    /// <summary>
    /// The second Play swaps the sources, so the first track is then found as the other one.
    /// Counted from that call, 0.2 s is still inside the delay, 0.8 s is 0.55 s into the one-second
    /// fade, and 1.4 s is past its end at 1.25 s.
    /// </summary>
    [Fact]
    public void A_second_track_waits_out_the_delay_then_fades_in_as_the_first_fades_out_from_where_it_was()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        FrameworkMusic.Play(Track("first"), 0.5f, 1f, 0f);   // 0.65 after the fade
        host.Step(0.75);                                       // 0.25 s wait, then half the fade
        var (first, _) = Sources();
        var reached = first.Volume;
        Assert.InRange(reached, 0.25f, 0.4f);

        FrameworkMusic.Play(Track("second"), 0.5f, 1f, 0f);
        var (second, old) = Sources();
        Assert.Same(first, old);
        Assert.Equal("second", second.Clip!.Name);
        Assert.True(second.IsPlaying);
        host.Step(0.2);                                        // inside the 0.25 s delay
        Assert.Equal(reached, first.Volume);                   // its fade-in ended where it was
        Assert.Equal(0f, second.Volume);

        host.Step(0.6);                                        // a little past half of the cross-fade
        // At 0.55 of the fade the old track is at about 0.45 of the volume it had reached, and the
        // new one at about 0.36.
        Assert.InRange(first.Volume, 0.05f, reached * 0.6f);
        Assert.InRange(second.Volume, 0.3f, 0.45f);

        host.Step(0.6);
        Assert.Null(first.Clip);                               // ended on the audio clock
        Assert.False(first.IsPlaying);
        Assert.Equal(0.65f, second.Volume, 3);
    }

    /// <summary>
    /// The asked 0.1 s is raised to 0.25 s: silent at 0.2 s, audible at 0.35 s. With a fade of 0,
    /// even a delay of 5 does not hold the volume back.
    /// </summary>
    [Fact]
    public void A_short_delay_counts_as_the_minimum_but_without_a_fade_the_track_is_at_full_volume_at_once()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        FrameworkMusic.Play(Track("late"), 0.5f, 1f, 0.1f);
        host.Step(0.2);
        Assert.Equal(0f, Sources().Current.Volume);
        host.Step(0.15);
        Assert.True(Sources().Current.Volume > 0f);

        FrameworkMusic.Play(Track("now"), 0.5f, 0f, 5f);
        Assert.Equal(0.65f, Sources().Current.Volume, 4);
    }

    /// <summary>
    /// The lift of 1.3 is applied three times: 0.3 × 1.3 × 1.3 × 1.3 = 0.6591. The same sum for 0.5
    /// gives about 1.1, which is held at 1. The 1.5 s step lets the fade-in finish first.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.6591f)]
    [InlineData(0.5f, 1f)]   // the engine holds a source at 1
    public void A_designer_track_is_lifted_three_times_on_its_way_to_the_source(float designed, float heard)
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        FrameworkMusic.Play(new global::Framework.AudioClipInfo { Clip = Track("menu"), Volume = designed });
        host.Step(1.5);
        Assert.Equal(heard, Sources().Current.Volume, 4);
    }

    [Fact]
    public void Stop_without_a_fade_clears_at_once_and_with_one_fades_at_once_and_ends_on_time()
    {
        using var host = new TestHost(frameSeconds: 0.05f);
        FrameworkMusic.Play(Track("a"), 0.5f, 0f, 0f);
        FrameworkMusic.Stop(0f);
        Assert.All(FrameworkMusic.Instance!.Sources, s => Assert.Null(s.Clip));

        FrameworkMusic.Play(Track("b"), 0.5f, 0f, 0f);
        var (playing, _) = Sources();
        FrameworkMusic.Stop(0.5f);
        host.Step(0.25);                                       // no minimum delay on a stop
        Assert.InRange(playing.Volume, 0.2f, 0.45f);
        host.Step(0.3);
        Assert.False(playing.IsPlaying);
        Assert.Null(playing.Clip);
    }

    /// <summary>
    /// A change of master volume multiplies each source by new over old, so 0.65 becomes 0.325.
    /// From 0 there is no such ratio, and both sources, the idle one too, end at the new volume.
    /// </summary>
    [Fact]
    public void Master_volume_rescales_what_plays_and_comes_back_from_zero_as_the_new_volume_itself()
    {
        using var host = new TestHost();
        FrameworkMusic.Play(Track("a"), 0.5f, 0f, 0f);
        var (playing, idle) = Sources();
        FrameworkMusic.Volume = 0.5f;
        Assert.Equal(0.325f, playing.Volume, 4);

        FrameworkMusic.Volume = 0f;
        Assert.Equal(0f, playing.Volume);
        FrameworkMusic.Volume = 0.5f;
        Assert.Equal(0.5f, FrameworkMusic.Volume);
        Assert.Equal(0.5f, playing.Volume);                    // the ratio is 0.5 itself
        Assert.Equal(0.5f, idle.Volume);

        FrameworkMusic.Mute = true;
        Assert.All(FrameworkMusic.Instance!.Sources, s => Assert.True(s.Mute));
        FrameworkMusic.Pause = true;
        Assert.True(playing.IsPaused);
        FrameworkMusic.Pause = false;
        Assert.True(playing.IsPlaying);
    }

    /// <summary>
    /// Of the four calls the null sound and the empty list play nothing, which leaves two
    /// one-shots. The list has a single entry so that the pick is certain, and the scale stays at
    /// the designed 0.4 with no music lift.
    /// </summary>
    [Fact]
    public void A_one_shot_of_a_designer_sound_leaves_the_sources_clip_and_picks_from_a_list()
    {
        using var host = new TestHost();
        var source = new Engine.Core.SceneObject("speaker").AddComponent<AudioSource>();
        var own = Track("own");
        source.Clip = own;
        var chime = new global::Framework.AudioClipInfo { Clip = Track("chime"), Volume = 0.4f };

        global::Framework.AudioSourceExtensions.PlayOneShot(source, chime);
        global::Framework.AudioSourceExtensions.PlayOneShot(source, (global::Framework.AudioClipInfo?)null);
        global::Framework.AudioSourceExtensions.PlayOneShot(source, Array.Empty<global::Framework.AudioClipInfo>());
        global::Framework.AudioSourceExtensions.PlayOneShot(source, [chime]);

        Assert.Same(own, source.Clip);
        Assert.Equal(2, source.OneShots.Count);
        Assert.All(source.OneShots, s => Assert.Equal(0.4f, s.VolumeScale));
    }
}
