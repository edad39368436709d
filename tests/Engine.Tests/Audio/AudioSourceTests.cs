/*
 * Checks playback against the audio clock: pausing, pitch, looping, scheduling, one-shots, the
 * effect pool and pause snapshots. The tests make silent clips, start sources and advance a
 * TestHost by seconds, then compare Time and AudioSettings.DspTime with sums worked out by hand.
 * Sound is expected to follow host time and not the game's time scale. The steps within a test
 * build on each other, so a changed duration shifts the expected values after it.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 Hz one frame is one millisecond, so a clip of 1f has 1000 silent frames.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    private static AudioSource Source(string name = "speaker", AudioClip? clip = null)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void A_source_plays_its_clip_on_the_audio_clock_whatever_the_time_scale()
    {
        using var host = new TestHost(0.1f);
        var source = Source(clip: Clip("siren", 1f));
        source.Play();
        Assert.True(source.IsPlaying);
        host.Engine.Time.TimeScale = 0.1f;
        // The game runs at a tenth of its speed here, yet the clip must move the full 0.5 s.
        host.Step(0.5);
        Assert.Equal(0.5f, source.Time, 2);
        Assert.Equal(0.5, AudioSettings.DspTime, 2);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        host.Step(0.3);
        Assert.Equal(0.5f, source.Time, 2);
        source.Play();   // on from where it was
        source.Pitch = 2;
        // At pitch 2 the clip covers 0.4 s in 0.2 s of clock: 0.5 + 0.4 = 0.9.
        host.Step(0.2);
        Assert.Equal(0.9f, source.Time, 2);
        // Another 0.2 s of clip would reach 1.1, past its one second, so the source stops and its
        // time goes back to 0.
        host.Step(0.1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Loop = true;
        source.Pitch = 1;
        source.Play();
        // The loop wraps once: 1.3 - 1.0 = 0.3.
        host.Step(1.3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_and_an_application_pause_holds_the_clock()
    {
        using var host = new TestHost(0.1f);
        var music = Source("music", Clip("theme", 10));
        var effect = Source("effect", Clip("shot", 10));
        music.Play();
        effect.Play();
        host.Step(1);
        // This pause freezes the sources at 1 s while the clock runs on to 2 s.
        AudioListener.Pause = true;
        host.Step(1);
        Assert.Equal(1f, music.Time, 2);
        Assert.Equal(1f, effect.Time, 2);
        Assert.Equal(2.0, AudioSettings.DspTime, 2);
        AudioListener.Pause = false;

        // Here the clock itself stands at 2 s. After the pause it and the sources move on
        // together: 2 + 0.5 and 1 + 0.5.
        host.Engine.SetPaused(true);
        host.Step(1);
        Assert.Equal(2.0, AudioSettings.DspTime, 2);
        host.Engine.SetPaused(false);
        host.Step(0.5);
        Assert.Equal(2.5, AudioSettings.DspTime, 2);
        Assert.Equal(1.5f, music.Time, 2);
    }

    [Fact]
    public void Scheduled_play_and_stop_land_on_the_audio_clock()
    {
        using var host = new TestHost(0.1f);
        // The clock is moved off zero first, so a schedule taken as relative would show. Both
        // events fall at 1.5 s.
        host.Step(1);
        var next = Source("next", Clip("track", 30));
        var current = Source("current", Clip("track2", 30));
        current.Play();
        next.PlayScheduled(AudioSettings.DspTime + 0.5);
        current.SetScheduledEndTime(AudioSettings.DspTime + 0.5);
        // A scheduled source counts as playing while it waits, although its time stays 0.
        Assert.True(next.IsPlaying);
        host.Step(0.4);
        Assert.Equal(0f, next.Time);
        Assert.True(current.IsPlaying);
        // The clock is now at 1.7 s, 0.2 s past the change from one track to the other.
        host.Step(0.3);
        Assert.Equal(0.2f, next.Time, 2);
        Assert.False(current.IsPlaying);
        host.Engine.Time.TimeScale = 0;
        host.Step(1);
        Assert.Equal(1.2f, next.Time, 2);
    }

    [Fact]
    public void One_shots_clip_changes_and_switched_off_sources()
    {
        using var host = new TestHost(0.1f);
        var gun = Source(clip: Clip("reload", 5));
        gun.Play();
        // The one-shot runs beside the clip with its own volume scale, and its end leaves the clip
        // playing.
        gun.PlayOneShot(Clip("bang", 0.3f), 0.5f);
        Assert.Equal("reload", gun.Clip!.Name);
        Assert.Equal(0.5f, Assert.Single(gun.OneShots).VolumeScale);
        host.Step(0.4);
        Assert.Empty(gun.OneShots);
        Assert.True(gun.IsPlaying);

        // Giving a source another clip stops it, so it has to be played again before the
        // switch-off can be tested.
        gun.Clip = Clip("other", 1);
        Assert.False(gun.IsPlaying);
        gun.Play();
        gun.SceneObject.SetActive(false);
        Assert.False(gun.IsPlaying);
        gun.Play();
        Assert.False(gun.IsPlaying);
        Assert.DoesNotContain(gun, AudioSource.AllEnabled);
    }

    [Fact]
    public void A_clip_played_at_a_point_sounds_there_and_goes_when_it_ends()
    {
        using var host = new TestHost(0.1f);
        var source = AudioSource.PlayClipAtPoint(Clip("boom", 0.45f), new Vector3(3, 0, 9), 0.8f)!;
        Assert.Equal(new Vector3(3, 0, 9), source.Position);
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(0.8f, source.Volume);
        // 0.3 s is within the clip's 0.45 s; at 0.6 s it has ended and its source is gone.
        host.Step(0.3);
        Assert.True(source.IsAlive());
        host.Step(0.3);
        Assert.False(source.IsAlive());
        Assert.Null(AudioSource.PlayClipAtPoint(null, Vector3.Zero));
    }

    [Fact]
    public void The_effect_pool_reuses_free_sources_and_grows_when_all_are_busy()
    {
        using var host = new TestHost(0.1f);
        var holder = new SceneObject("effects");
        holder.AddComponent<AudioSource>();
        holder.AddComponent<AudioSource>();
        var pool = new AudioSourcePool(holder);
        Assert.Equal(2, pool.Sources.Count);

        var sources = new List<AudioSource>();
        foreach (var (name, length, loop) in new[] { ("step", 0.2f, false), ("engine", 0.2f, true), ("shout", 1f, false) })
        {
            var source = pool.Acquire();
            source.Clip = Clip(name, length);
            source.Loop = loop;
            source.Play();
            sources.Add(source);
        }
        // The holder had two sources, both busy by the third Acquire, so a third was added to the
        // same object.
        Assert.Equal(3, pool.Sources.Count);
        Assert.Same(holder, sources[2].SceneObject);

        // Half a second outlasts the 0.2 s step, while the engine loops and the shout has 0.5 s
        // left.
        host.Step(0.5);
        pool.ReleaseFinished();
        Assert.Null(sources[0].Clip);          // finished
        Assert.NotNull(sources[1].Clip);       // looping goes on
        Assert.NotNull(sources[2].Clip);       // still playing
        Assert.Same(sources[0], pool.Acquire());

        // The source just acquired has no clip and does not play, so it still counts as free and
        // is destroyed.
        Assert.Equal(1, pool.DestroyFree());
        host.StepFrame();
        Assert.Equal(2, pool.Sources.Count);
        Assert.False(sources[0].IsAlive());
    }

    [Fact]
    public void A_pause_snapshot_holds_the_playing_sources_and_restores_them_where_they_were()
    {
        using var host = new TestHost(0.1f);
        var ambience = Source("ambience", Clip("wind", 30));
        var radio = Source("radio", Clip("song", 30));
        // Never played, so the snapshot must leave it out and Restore must not start it.
        var idle = Source("idle", Clip("hum", 30));
        ambience.Play();
        host.Step(1);
        radio.Play();
        host.Step(0.5);

        var snapshot = AudioSnapshot.PausePlaying();
        Assert.Equal([ambience, radio], snapshot.Sources);
        Assert.False(ambience.IsPlaying);
        // The two seconds under the snapshot must not count: ambience stays at 1 + 0.5 s and radio
        // at 0.5 s.
        host.Step(2);
        snapshot.Restore();
        Assert.True(ambience.IsPlaying && radio.IsPlaying);
        Assert.False(idle.IsPlaying);
        Assert.Equal(1.5f, ambience.Time, 2);
        Assert.Equal(0.5f, radio.Time, 2);
        Assert.Empty(snapshot.Sources);
    }
}
