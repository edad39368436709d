using Engine.Audio;

namespace Player;

/// <summary>The scope's own generated sounds, made the same on every run.</summary>
public static class ScopeSounds
{
    private const int Rate = 22050;

    /// <summary>The zoom switch: a short metallic double click of the scope's ring.</summary>
    public static AudioClip ZoomSwitch()
    {
        var samples = new float[Rate * 9 / 100];
        Click(samples, 0, 2600f, 0.5f);
        Click(samples, Rate * 4 / 100, 3400f, 0.35f);
        return AudioClip.Create("ZoomSwitch", samples, 1, Rate);
    }

    // A click is a fast-decaying ring with a little of its fifth, opened by a few clean samples so it never pops.
    private static void Click(float[] samples, int start, float pitch, float volume)
    {
        for (var i = 0; start + i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var envelope = MathF.Min(1f, i / 20f) * MathF.Exp(-t * 160f);
            var ring = MathF.Sin(2f * MathF.PI * pitch * t) + 0.4f * MathF.Sin(3f * MathF.PI * pitch * t);
            samples[start + i] += volume * envelope * ring / 1.4f;
        }
    }
}
