/*
 * Checks what SoundMixer writes for sources set up in a headless scene, sample by sample. A test
 * opens a TestHost, puts AudioSource components on scene objects, starts them and calls Mix, which
 * passes the mixer the shared AudioSource.AllEnabled list and the active listener. The clips hold
 * one constant level, so an expected sample is simply that level times the gains in force.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Audio;

namespace Desktop.Tests.Audio;

public class SoundMixerTests
{
    private const int Rate = 8000;

    /// <summary>A steady level, so loudness reads straight off the mixed samples.</summary>
    private static AudioClip Level(float value, float seconds = 1f) =>
        AudioClip.Create("level", Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray(), 1, Rate);

    /// <summary>
    /// The buffer is interleaved stereo: frame f has its left sample at 2 * f and its right at 2 *
    /// f + 1. The default 400 frames are 0.05 s at this rate, so the one-second clips outlast
    /// several calls in a row.
    /// </summary>
    private static float[] Mix(SoundMixer mixer, bool held = false, float master = 1f, int frames = 400)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer, Rate, AudioSource.AllEnabled, AudioListener.Active, held, master);
        return buffer;
    }

    [Fact]
    public void Playing_sources_are_mixed_at_their_volume_and_silenced_when_muted_held_or_stopped()
    {
        using var host = new TestHost();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Level(0.5f);
        source.Volume = 0.5f;
        var mixer = new SoundMixer();
        Assert.All(Mix(mixer), s => Assert.Equal(0f, s));

        source.Play();
        // Clip level 0.5 times source volume 0.5 gives 0.25 on both channels; the master volume
        // then halves that to 0.125.
        Assert.All(Mix(mixer), s => Assert.Equal(0.25f, s, 4));
        Assert.All(Mix(mixer, master: 0.5f), s => Assert.Equal(0.125f, s, 4));
        Assert.All(Mix(mixer, held: true), s => Assert.Equal(0f, s));
        source.Mute = true;
        Assert.All(Mix(mixer), s => Assert.Equal(0f, s));
        source.Mute = false;
        source.PlayOneShot(Level(0.2f), 0.5f);
        // The one-shot is scaled by its own 0.5 and by the source's 0.5, so 0.2 adds 0.05 on top
        // of the clip that is still playing.
        Assert.Equal(0.25f + 0.05f, Mix(mixer)[0], 4);
        source.Stop();
        Assert.All(Mix(mixer), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_clip_that_ends_inside_a_buffer_leaves_the_rest_silent_unless_it_loops()
    {
        using var host = new TestHost();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Level(1f, 0.01f);   // 80 frames
        source.Play();
        var once = Mix(new SoundMixer());
        // Frame 79 is the clip's last and frame 80 the first after it, which pins the end to the
        // exact frame.
        Assert.Equal(1f, once[2 * 79]);
        Assert.Equal(0f, once[2 * 80]);
        source.Loop = true;
        // Play is not called again: with Loop set, the 80-frame clip has to go round five times to
        // fill the 400 frames.
        Assert.All(Mix(new SoundMixer()), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_placed_sound_fades_with_distance_and_pans_to_its_side()
    {
        using var host = new TestHost();
        var ears = new SceneObject("camera").AddComponent<AudioListener>();
        ears.Transform.Position = Vector3.Zero;
        var source = new SceneObject("gunshot").AddComponent<AudioSource>();
        source.Clip = Level(1f);
        source.SpatialBlend = 1f;
        source.Transform.Position = new Vector3(4, 0, 0);   // four units to the right
        source.Play();
        var mixed = Mix(new SoundMixer());
        Assert.Equal(0f, mixed[0], 4);      // nothing on the left
        Assert.Equal(0.25f, mixed[1], 4);   // a quarter as loud at four units

        // With no spatial blend the source's place stops mattering, so both sides get the full
        // level from the same four units away.
        source.SpatialBlend = 0f;
        mixed = Mix(new SoundMixer());
        Assert.Equal(1f, mixed[0], 4);
        Assert.Equal(1f, mixed[1], 4);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]   // music and the like keep their own sound
    [InlineData(false, true, false)]   // a switched-off zone adds nothing
    public void A_reverb_zone_around_the_listener_leaves_a_tail_after_a_sound_ends(bool bypass, bool zoneOff, bool tail)
    {
        using var host = new TestHost();
        var ears = new SceneObject("camera").AddComponent<AudioListener>();
        var zone = new SceneObject("alley").AddComponent<AudioReverbZone>();
        zone.Transform.Position = ears.Transform.Position;
        zone.Enabled = !zoneOff;
        var source = new SceneObject("shot").AddComponent<AudioSource>();
        source.Clip = Level(1f, 0.01f);   // 80 frames, then nothing
        source.BypassReverbZones = bypass;
        source.Play();

        var mixed = Mix(new SoundMixer());
        // Skips 100 frames, 20 more than the clip lasts, and takes the loudest of the other 300 on
        // either channel, so anything heard here is the zone's tail.
        var after = mixed.Skip(2 * 100).Take(2 * 300).Max(MathF.Abs);
        Assert.Equal(tail, after > 0.05f);
        Assert.Equal(1f, mixed[0], 4);   // the sound itself is as loud either way
    }
}
