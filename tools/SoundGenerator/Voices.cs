namespace SoundGenerator;

/// <summary>The instruments: every one a pure function of its arguments, so the same call writes the same samples.</summary>
public static class Voices
{
    /// <summary>A note with a quick rise and an exponential fall; <paramref name="brightness"/> adds upper harmonics.</summary>
    public static void Pluck(Track track, double at, double hz, double seconds, float loudness, double brightness = 0.3, double decay = 4)
    {
        var start = (int)(at * Track.Rate);
        var length = (int)(seconds * Track.Rate);
        var attack = Track.Rate / 200;
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Track.Rate;
            var envelope = (i < attack ? i / (double)attack : 1.0) * Math.Exp(-decay * t) * Fade(i, length);
            var tone = Math.Sin(Tau * hz * t) + brightness * Math.Sin(2 * Tau * hz * t) + brightness * 0.4 * Math.Sin(3 * Tau * hz * t);
            track.Add(start + i, (float)(loudness * envelope * tone));
        }
    }

    /// <summary>A soft held chord: slightly detuned pairs that swell in and out.</summary>
    public static void Pad(Track track, double at, double[] hz, double seconds, float loudness)
    {
        var start = (int)(at * Track.Rate);
        var length = (int)(seconds * Track.Rate);
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Track.Rate;
            var swell = Math.Sin(Math.PI * i / length);
            var sum = 0.0;
            foreach (var f in hz) sum += Math.Sin(Tau * f * t) + Math.Sin(Tau * f * 1.003 * t + 1.0);
            track.Add(start + i, (float)(loudness * swell * swell * sum / (2 * hz.Length)));
        }
    }

    /// <summary>Noise shaped by a one-pole low-pass (a low <paramref name="cutoff"/> is a rumble, a high one a hiss) and an envelope.</summary>
    public static void Noise(Track track, double at, double seconds, float loudness, double cutoff, Func<double, double> envelope, uint seed)
    {
        var start = (int)(at * Track.Rate);
        var length = (int)(seconds * Track.Rate);
        var smoothing = 1 - Math.Exp(-Tau * cutoff / Track.Rate);
        var state = seed | 1u;
        var filtered = 0.0;
        for (var i = 0; i < length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (double)uint.MaxValue * 2 - 1;
            filtered += (white - filtered) * smoothing;
            track.Add(start + i, (float)(loudness * envelope(i / (double)length) * Edges(i, length) * filtered));
        }
    }

    /// <summary>
    /// A bed of noise for a looping track: it runs one overlap past the end and fades across it, so
    /// the part that wraps round cross-fades into the start and the loop has no seam.
    /// </summary>
    public static void NoiseBed(Track track, float loudness, double cutoff, Func<double, double> envelope, uint seed, double overlap = 1)
    {
        var seconds = track.Length / (double)Track.Rate + overlap;
        var share = overlap / seconds;
        Noise(track, 0, seconds, loudness, cutoff, s => envelope(s * seconds / (seconds - overlap) % 1) * Math.Min(1, Math.Min(s / share, (1 - s) / share)), seed);
    }

    /// <summary>A tone gliding from one pitch to another.</summary>
    public static void Sweep(Track track, double at, double fromHz, double toHz, double seconds, float loudness, Func<double, double> envelope)
    {
        var start = (int)(at * Track.Rate);
        var length = (int)(seconds * Track.Rate);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var share = i / (double)length;
            phase += Tau * (fromHz + (toHz - fromHz) * share) / Track.Rate;
            track.Add(start + i, (float)(loudness * envelope(share) * Math.Sin(phase)));
        }
    }

    private const double Tau = 2 * Math.PI;

    // Two milliseconds in and out, so a burst never starts or stops on a click.
    private static double Edges(int i, int length)
    {
        var edge = Track.Rate / 500;
        return Math.Min(1.0, Math.Min(i / (double)edge, (length - i) / (double)edge));
    }

    // The last few milliseconds of every note go to silence, so notes never end on a click.
    private static double Fade(int i, int length)
    {
        var tail = Math.Min(length / 4, Track.Rate / 100);
        return i >= length - tail ? (length - i) / (double)tail : 1.0;
    }
}
