namespace SoundGenerator;

/// <summary>
/// A mono buffer that sounds are written into. A looping track wraps what runs past its end
/// back to its start, so the loop joins without a gap or a click.
/// </summary>
public sealed class Track
{
    public const int Rate = 22050;

    private readonly float[] _samples;
    private readonly bool _loops;

    public Track(double seconds, bool loops = false)
    {
        _samples = new float[(int)Math.Round(seconds * Rate)];
        _loops = loops;
    }

    public ReadOnlySpan<float> Samples => _samples;

    public int Length => _samples.Length;

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/>; past the end it wraps for a loop and is dropped otherwise.</summary>
    public void Add(int index, float value)
    {
        if (index < 0) return;
        if (index >= _samples.Length)
        {
            if (!_loops) return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }

    /// <summary>Scales the whole track so its loudest sample reaches <paramref name="peak"/>.</summary>
    public Track Normalize(float peak)
    {
        var loudest = 0f;
        foreach (var s in _samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest <= 0f) return this;
        var scale = peak / loudest;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= scale;
        return this;
    }
}
