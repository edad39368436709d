/*
 * Checks how distance bears on an AudioSource, when a source counts as virtual, and how play on
 * awake begins. Each test opens a TestHost before it makes scene objects, and the virtual test
 * moves both the source and the host's time.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceDistanceTests
{
    /// <summary>
    /// With a range from 1 to 11, linear at 6 gives (11 - 6) / (11 - 1) = 0.5, and logarithmic at 4
    /// gives 1 / 4. Nearer than the minimum the gain stays 1.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 11f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 40f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 40f, 1f / 11f)]   // held from the maximum on
    public void Loudness_falls_from_the_minimum_distance_by_the_roll_off(AudioRolloffMode mode, float distance, float gain)
    {
        using var host = new TestHost();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        (source.RolloffMode, source.MinDistance, source.MaxDistance) = (mode, 1f, 11f);
        Assert.Equal(gain, source.DistanceGain(distance), 4);
    }

    [Fact]
    public void A_source_is_virtual_while_it_plays_nothing_or_plays_out_of_reach()
    {
        using var host = new TestHost();
        new SceneObject("ears").AddComponent<AudioListener>();
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        // 1000 frames at 1000 Hz last one second, so the step of 1.5 s below runs past the end.
        source.Clip = AudioClip.Create("hum", new float[1000], 1, 1000);
        Assert.True(source.IsVirtual);
        source.Play();
        Assert.False(source.IsVirtual);
        (source.SpatialBlend, source.RolloffMode, source.MaxDistance) = (1f, AudioRolloffMode.Linear, 10f);
        // At 20 the source is beyond its reach of 10 and turns virtual while still playing; at 5
        // it is heard again.
        source.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(source.IsVirtual);
        source.Transform.Position = new Vector3(0, 0, 5);
        Assert.False(source.IsVirtual);
        host.Step(1.5);
        Assert.True(source.IsVirtual);   // the clip ended
    }

    [Fact]
    public void A_source_set_to_play_on_awake_starts_when_switched_on()
    {
        using var host = new TestHost();
        var holder = new SceneObject("radio");
        // Switched off first, so that the clip and the flag are in place before the source wakes.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        (source.Clip, source.PlayOnAwake) = (AudioClip.Create("song", new float[1000], 1, 1000), true);
        holder.SetActive(true);
        Assert.True(source.IsPlaying);
    }
}
