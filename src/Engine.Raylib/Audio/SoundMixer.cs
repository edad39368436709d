using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Engine.Raylib.Audio;

/// <summary>
/// Mixes the engine's sources into stereo samples. Each voice keeps its own read position
/// and follows the source's time, jumping to it when they drift apart (a seek, a restart),
/// so what is heard matches the engine's state without clicks on every frame.
/// </summary>
internal sealed class SoundMixer
{
    /// <summary>Drift between a voice and its source beyond which the voice jumps, in seconds.</summary>
    private const double Resync = 0.15;

    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly Dictionary<AudioOneShot, double> _shots = [];
    private readonly HashSet<AudioSource> _seen = [];
    private readonly HashSet<AudioOneShot> _seenShots = [];

    /// <summary>Fills <paramref name="stereo"/> (left, right interleaved) with <paramref name="rate"/> frames per second of sound.</summary>
    public void Mix(Span<float> stereo, int rate, IReadOnlyList<AudioSource> sources, AudioListener? listener, bool held, float master)
    {
        stereo.Clear();
        _seen.Clear();
        _seenShots.Clear();
        foreach (var source in sources)
        {
            if (!source.IsAlive()) continue;
            var (left, right) = Gains(source, listener, master);
            if (source.IsPlaying && source.Clip is { } clip && !source.IsScheduled)
            {
                _seen.Add(source);
                if (!_voices.TryGetValue(source, out var voice) || voice.Clip != clip || Math.Abs(voice.Time - source.Time) > Resync)
                    voice = new Voice(clip, source.Time);
                if (!held) voice = voice with { Time = Render(stereo, rate, clip, voice.Time, source.Pitch, source.Loop, left, right) };
                _voices[source] = voice;
            }
            foreach (var shot in source.OneShots)
            {
                _seenShots.Add(shot);
                var at = _shots.TryGetValue(shot, out var known) ? known : shot.Time;
                if (!held) at = Render(stereo, rate, shot.Clip, at, source.Pitch, false, left * shot.VolumeScale, right * shot.VolumeScale);
                _shots[shot] = at;
            }
        }
        foreach (var gone in _voices.Keys.Where(s => !_seen.Contains(s)).ToList()) _voices.Remove(gone);
        foreach (var gone in _shots.Keys.Where(s => !_seenShots.Contains(s)).ToList()) _shots.Remove(gone);
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>Left and right loudness: the source's volume, faded with distance and panned by the share it is placed in the world.</summary>
    private static (float Left, float Right) Gains(AudioSource source, AudioListener? listener, float master)
    {
        if (source.Mute) return (0, 0);
        var gain = source.Volume * master;
        var blend = source.SpatialBlend;
        if (blend <= 0 || listener is null) return (gain, gain);
        var offset = source.Position - listener.Transform.Position;
        var distance = offset.Length();
        // Full loudness within one unit, then falling off with the distance.
        var placed = 1f / MathF.Max(1f, distance);
        var pan = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Transform.Right) : 0f;
        gain *= 1f + (placed - 1f) * blend;
        pan *= blend;
        return (gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan));
    }

    /// <summary>Adds a clip from <paramref name="time"/> seconds, resampled and pitched; returns where it got to.</summary>
    private static double Render(Span<float> stereo, int rate, AudioClip clip, double time, float pitch, bool loop, float left, float right)
    {
        var samples = clip.Samples.Span;
        var channels = clip.Channels;
        var frames = clip.Frames;
        if (frames == 0 || pitch <= 0) return time;
        var position = time * clip.Frequency;
        var step = clip.Frequency * (double)pitch / rate;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!loop) break;
                position %= frames;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < frames ? index + 1 : loop ? 0 : index;
            var l = Lerp(samples[index * channels], samples[next * channels], fraction);
            var r = channels > 1 ? Lerp(samples[index * channels + 1], samples[next * channels + 1], fraction) : l;
            stereo[i] += l * left;
            stereo[i + 1] += r * right;
            position += step;
        }
        return position / clip.Frequency;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private readonly record struct Voice(AudioClip Clip, double Time);
}
