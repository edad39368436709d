using Engine.Audio;

/// <summary>Short sounds made in code for the interface: soft sine notes with a quick rise and a gentle fall.</summary>
public static class UITones
{
    public const int SampleRate = 22050;

    /// <summary>One note of <paramref name="hz"/> lasting <paramref name="seconds"/>.</summary>
    public static AudioClip Blip(string name, float hz, float seconds, float loudness = 0.4f)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        Write(samples, 0, samples.Length, hz, loudness);
        return AudioClip.Create(name, samples, 1, SampleRate);
    }

    /// <summary>Notes one after another, each a frequency (0 for a rest) and a length in beats.</summary>
    public static AudioClip Melody(string name, IReadOnlyList<(float Hz, float Beats)> notes, float beatsPerMinute, float loudness = 0.25f)
    {
        var beat = 60f / beatsPerMinute * SampleRate;
        var total = 0;
        foreach (var (_, beats) in notes) total += (int)(beats * beat);
        var samples = new float[total];
        var at = 0;
        foreach (var (hz, beats) in notes)
        {
            var length = (int)(beats * beat);
            if (hz > 0f) Write(samples, at, length, hz, loudness);
            at += length;
        }
        return AudioClip.Create(name, samples, 1, SampleRate);
    }

    private static void Write(float[] samples, int start, int length, float hz, float loudness)
    {
        var attack = Math.Min(length / 4, SampleRate / 100);
        for (var i = 0; i < length; i++)
        {
            // A short rise stops clicks; the fall to silence lets notes part cleanly.
            var envelope = i < attack ? i / (float)attack : 1f - (i - attack) / (float)(length - attack);
            var t = i / (float)SampleRate;
            var tone = MathF.Sin(2f * MathF.PI * hz * t) + 0.3f * MathF.Sin(4f * MathF.PI * hz * t);
            samples[start + i] = loudness * envelope * tone / 1.3f;
        }
    }
}
