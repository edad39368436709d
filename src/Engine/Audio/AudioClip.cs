using System.Runtime.CompilerServices;
using Engine.Content;

namespace Engine.Audio;

/// <summary>
/// A sound as samples from -1 to 1, interleaved by channel. Loaded from WAV resources
/// ("Audio/" + name finds content/Resources/Audio/NAME.wav) or made in code.
/// </summary>
public sealed class AudioClip
{
    // Keyed by the file the resources hold, so new content read from disk is decoded afresh.
    private static readonly ConditionalWeakTable<TextAsset, AudioClip> _decoded = new();
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)Frequency;

    public ReadOnlyMemory<float> Samples => _samples;

    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive sample rate.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>
    /// The clip of a WAV resource, read once per path and kept. A missing resource, or one
    /// that is not a WAV file we can read, gives null with a warning.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        if (Resources.Load<TextAsset>(path) is not { } file) return null;
        if (_decoded.TryGetValue(file, out var known)) return known;
        try
        {
            var clip = WavReader.Read(file.Name, file.Bytes);
            _decoded.AddOrUpdate(file, clip);
            return clip;
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Sound {path} cannot be read: {e.Message}");
            return null;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
