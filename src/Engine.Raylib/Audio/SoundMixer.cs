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
    private readonly Reverb _reverb = new();
    private float[] _send = [];
    private float _decay;

    /// <summary>Fills <paramref name="stereo"/> (left, right interleaved) with <paramref name="rate"/> frames per second of sound.</summary>
    public void Mix(Span<float> stereo, int rate, IReadOnlyList<AudioSource> sources, AudioListener? listener, bool held, float master)
    {
        stereo.Clear();
        if (_send.Length < stereo.Length) _send = new float[stereo.Length];
        var send = _send.AsSpan(0, stereo.Length);
        send.Clear();
        var strongest = 0f;
        _seen.Clear();
        _seenShots.Clear();
        foreach (var source in sources)
        {
            if (!source.IsAlive()) continue;
            var (left, right) = Gains(source, listener, master);
            var (wet, decay) = ReverbSend(source, listener);
            if (wet > strongest) (strongest, _decay) = (wet, decay);
            if (source.IsPlaying && source.Clip is { } clip && !source.IsScheduled)
            {
                _seen.Add(source);
                if (!_voices.TryGetValue(source, out var voice) || voice.Clip != clip || Math.Abs(voice.Time - source.Time) > Resync)
                    voice = new Voice(clip, source.Time);
                if (!held) voice = voice with { Time = Render(stereo, send, wet, rate, clip, voice.Time, source.Pitch, source.Loop, left, right) };
                _voices[source] = voice;
            }
            foreach (var shot in source.OneShots)
            {
                _seenShots.Add(shot);
                var at = _shots.TryGetValue(shot, out var known) ? known : shot.Time;
                if (!held) at = Render(stereo, send, wet, rate, shot.Clip, at, source.Pitch, false, left * shot.VolumeScale, right * shot.VolumeScale);
                _shots[shot] = at;
            }
        }
        foreach (var gone in _voices.Keys.Where(s => !_seen.Contains(s)).ToList()) _voices.Remove(gone);
        foreach (var gone in _shots.Keys.Where(s => !_seenShots.Contains(s)).ToList()) _shots.Remove(gone);
        // The tail rings on after its sources stop, with the last room's decay.
        if (!held) _reverb.Process(send, stereo, rate, _decay);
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
        var placed = source.DistanceGain(distance);
        var pan = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.Transform.Right) : 0f;
        gain *= 1f + (placed - 1f) * blend;
        pan *= blend;
        return (gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan));
    }

    /// <summary>How much of a source goes to the echo, and how long that rings: its own filter, or the strongest zone the listener stands in.</summary>
    private static (float Wet, float Decay) ReverbSend(AudioSource source, AudioListener? listener)
    {
        var (wet, decay) = (0f, 0f);
        if (!source.BypassEffects && source.GetComponent<AudioReverbFilter>() is { Enabled: true } filter)
            (wet, decay) = (filter.Wet, filter.Decay);
        if (source.BypassReverbZones || listener is null) return (wet, decay);
        foreach (var zone in AudioReverbZone.AllEnabled)
        {
            var share = zone.Wet * zone.Strength(Vector3.Distance(zone.Transform.Position, listener.Transform.Position));
            if (share > wet) (wet, decay) = (share, zone.Decay);
        }
        return (wet, decay);
    }

    /// <summary>Adds a clip from <paramref name="time"/> seconds, resampled and pitched, and <paramref name="wet"/> of it to the echo; returns where it got to.</summary>
    private static double Render(Span<float> stereo, Span<float> send, float wet, int rate, AudioClip clip, double time, float pitch, bool loop, float left, float right)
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
            send[i] += l * left * wet;
            send[i + 1] += r * right * wet;
            position += step;
        }
        return position / clip.Frequency;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private readonly record struct Voice(AudioClip Clip, double Time);
}
