using Engine.Audio;
using Engine.Hosting;
using Engine.Raylib.Audio;
using Music = Framework.Music;

namespace Desktop.Tests.Audio;

/// <summary>The music player's cross-fade as it comes out of the real mixer, frequency by frequency.</summary>
public class MusicCrossFadeTests
{
    private const int Rate = 6000;
    private const int FramesPerStep = 100;   // one engine frame of sound at 60 frames a second
    private const float Low = 300f;
    private const float High = 750f;

    private static AudioClip Tone(string name, float hz)
    {
        var samples = new float[Rate * 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return AudioClip.Create(name, samples, 1, Rate);
    }

    /// <summary>The loudness of one frequency in the left channel of a stretch of mixed sound.</summary>
    private static float Level(float[] stereo, float hz)
    {
        var n = stereo.Length / 2;
        var coefficient = 2.0 * Math.Cos(2.0 * Math.PI * hz / Rate);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < n; i++)
        {
            var s0 = stereo[i * 2] + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        var power = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
        return (float)(2.0 * Math.Sqrt(Math.Max(0, power)) / n);
    }

    /// <summary>Runs the engine for <paramref name="seconds"/>, mixing each frame, and gives each tenth of a second's levels.</summary>
    private static List<(float Low, float High)> Run(TestHost host, SoundMixer mixer, double seconds)
    {
        var levels = new List<(float, float)>();
        var chunk = new List<float>();
        for (var frame = 0; frame < (int)Math.Round(seconds * 60); frame++)
        {
            host.StepFrame();
            var buffer = new float[FramesPerStep * 2];
            mixer.Mix(buffer, Rate, AudioSource.AllEnabled, AudioListener.Active, false, 1f);
            chunk.AddRange(buffer);
            if (chunk.Count < FramesPerStep * 2 * 6) continue;
            var stretch = chunk.ToArray();
            levels.Add((Level(stretch, Low), Level(stretch, High)));
            chunk.Clear();
        }
        return levels;
    }

    [Fact]
    public void The_new_track_stays_silent_through_the_delay_then_rises_as_the_old_one_falls_and_a_stop_ends_in_silence()
    {
        using var host = new TestHost(frameSeconds: 1f / 60f);
        var mixer = new SoundMixer();
        Music.Play(Tone("low", Low), 0.5f, 0f, 0f);            // 0.65 at once
        var alone = Run(host, mixer, 0.5);
        Assert.All(alone, l => Assert.Equal(0.5f * 0.65f, l.Low, 2));
        Assert.All(alone, l => Assert.True(l.High < 0.01f));

        Music.Play(Tone("high", High), 0.5f, 1f, 0f);
        var fade = Run(host, mixer, 1.5);

        // The first 0.2 s lie inside the 0.25 s delay: the new tone is silent, the old one whole.
        Assert.All(fade.Take(2), l => Assert.True(l.High < 0.01f, $"high {l.High} during the delay"));
        Assert.All(fade.Take(2), l => Assert.Equal(0.325f, l.Low, 2));
        var across = fade.Skip(3).Take(9).ToList();            // 0.3 s to 1.2 s: the cross-fade
        for (var i = 1; i < across.Count; i++)
        {
            Assert.True(across[i].High > across[i - 1].High, $"high rises at step {i}");
            Assert.True(across[i].Low < across[i - 1].Low, $"low falls at step {i}");
        }
        Assert.True(fade[^1].Low < 0.01f);
        Assert.Equal(0.325f, fade[^1].High, 2);

        Music.Stop(0.5f);
        var stopping = Run(host, mixer, 0.6);
        Assert.True(stopping[0].High is > 0.05f and < 0.325f);
        Assert.True(stopping[^1].High < 0.01f);
    }
}
