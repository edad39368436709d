using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A sound player on an object: its clip, how loud and how fast it plays, and how far it
/// has got. Playback follows the audio clock, so slow motion does not slow sounds; a
/// backend makes them audible. Switching the source or its object off stops it.
/// </summary>
public sealed class AudioSource : Component
{
    [Serialized] private AudioClip? _clip;
    [Serialized] private float _volume = 1f;
    [Serialized] private float _pitch = 1f;
    [Serialized] private bool _mute;
    [Serialized] private bool _loop;
    [Serialized] private int _priority = 128;
    [Serialized] private float _spatialBlend;
    [Serialized] private bool _bypassEffects;
    [Serialized] private bool _bypassListenerEffects;
    [Serialized] private bool _bypassReverbZones;
    [Serialized] private float _minDistance = 1f;
    [Serialized] private float _maxDistance = 500f;
    [Serialized] private AudioRolloffMode _rolloffMode;
    [Serialized] private float _dopplerLevel = 1f;
    [Serialized] private bool _playOnAwake;

    private readonly List<AudioOneShot> _oneShots = [];
    private bool _playing;
    private bool _paused;
    private float _time;
    private double? _scheduledStart;
    private double? _scheduledEnd;

    /// <summary>Every enabled source of the running host, for the backend that plays them.</summary>
    public static IReadOnlyList<AudioSource> AllEnabled => AudioSystem.Current.Sources;

    /// <summary>The clip to play; giving another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            _clip = value;
            StopMain();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave up; 0 holds the sound.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0f, 3f);
    }

    /// <summary>Silences the source; it plays on unheard.</summary>
    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>0 is the most important and 256 the least; when voices run short the least important goes unheard.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>0 plays flat, the same everywhere; 1 places the sound at the object and fades it with distance from the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Leaves out the effect filters on the source's own object (a reverb filter).</summary>
    public bool BypassEffects
    {
        get => _bypassEffects;
        set => _bypassEffects = value;
    }

    /// <summary>Leaves out the effects that apply to everything the listener hears.</summary>
    public bool BypassListenerEffects
    {
        get => _bypassListenerEffects;
        set => _bypassListenerEffects = value;
    }

    /// <summary>Leaves out the reverb of the zones the listener stands in; music keeps its own sound this way.</summary>
    public bool BypassReverbZones
    {
        get => _bypassReverbZones;
        set => _bypassReverbZones = value;
    }

    /// <summary>Within this distance a placed sound plays at full loudness.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(0.01f, value);
    }

    /// <summary>Where a placed sound stops fading: silent there with linear roll-off, held at its level otherwise.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(0.02f, value);
    }

    public AudioRolloffMode RolloffMode
    {
        get => _rolloffMode;
        set => _rolloffMode = value;
    }

    /// <summary>How strongly motion bends the pitch, 0 for not at all (0 to 5).</summary>
    public float DopplerLevel
    {
        get => _dopplerLevel;
        set => _dopplerLevel = Math.Clamp(value, 0f, 5f);
    }

    /// <summary>Starts the clip as soon as the source is switched on.</summary>
    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>
    /// True while the source is heard by nobody: it plays nothing (stopped, finished, paused) or it
    /// is placed beyond the reach of its linear roll-off from the listener.
    /// </summary>
    public bool IsVirtual
    {
        get
        {
            if (!IsPlaying || IsScheduled || _clip is null) return true;
            if (_spatialBlend <= 0f || AudioListener.Active is not { } listener) return false;
            return DistanceGain(Vector3.Distance(Position, listener.Transform.Position)) <= 0f;
        }
    }

    /// <summary>True while the clip plays, or waits for its scheduled start; false while paused.</summary>
    public bool IsPlaying => (_playing && !_paused) || _scheduledStart is not null;

    public bool IsPaused => _playing && _paused;

    /// <summary>The playback position in seconds.</summary>
    public float Time
    {
        get => _time;
        set => _time = _clip is null ? 0 : Math.Clamp(value, 0f, _clip.Length);
    }

    public Vector3 Position => Transform.Position;

    public IReadOnlyList<AudioOneShot> OneShots => _oneShots;

    /// <summary>True while the source waits for its scheduled start: playing, but not yet heard.</summary>
    public bool IsScheduled => _scheduledStart is not null;

    /// <summary>Set on the sources made by <see cref="PlayClipAtPoint"/>, which remove themselves when done.</summary>
    internal bool DestroyWhenDone { get; private set; }

    /// <summary>The loudness factor, 0 to 1, of this source at <paramref name="distance"/> from the listener.</summary>
    public float DistanceGain(float distance)
    {
        var min = Math.Min(_minDistance, _maxDistance);
        if (distance <= min) return 1f;
        if (_rolloffMode == AudioRolloffMode.Linear)
            return Math.Clamp((_maxDistance - distance) / (_maxDistance - min), 0f, 1f);
        return min / Math.Min(distance, _maxDistance);
    }

    /// <summary>Plays the clip from its start, or on from where it was paused.</summary>
    public void Play()
    {
        if (!CanPlay() || _clip is null) return;
        _scheduledStart = null;
        if (_playing && _paused)
        {
            _paused = false;
            return;
        }
        _playing = true;
        _paused = false;
        _time = 0;
    }

    /// <summary>Starts the clip from its start when the audio clock reaches <paramref name="dspTime"/>.</summary>
    public void PlayScheduled(double dspTime)
    {
        if (!CanPlay() || _clip is null) return;
        _playing = false;
        _paused = false;
        _time = 0;
        _scheduledStart = dspTime;
    }

    /// <summary>Stops the source when the audio clock reaches <paramref name="dspTime"/>, even if nothing else does.</summary>
    public void SetScheduledEndTime(double dspTime) => _scheduledEnd = dspTime;

    /// <summary>Stops the clip, its one-shots and its schedule, and rewinds.</summary>
    public void Stop()
    {
        StopMain();
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays a clip once over whatever the source plays, leaving its own clip alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        _oneShots.Add(new AudioOneShot(clip, Math.Max(0f, volumeScale)));
    }

    /// <summary>Plays a clip once at a point in the world, on a source of its own that goes when the clip ends.</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return null;
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source._clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.DestroyWhenDone = true;
        source.Play();
        return source;
    }

    protected override void OnEnable()
    {
        AudioSystem.For(SceneObject.Host).Add(this);
        if (_playOnAwake && _clip is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        AudioSystem.For(SceneObject.Host).Remove(this);
    }

    /// <summary>Moves playback on to the audio clock's <paramref name="clock"/>, <paramref name="elapsed"/> seconds after the last step.</summary>
    internal void Advance(double clock, float elapsed, bool held)
    {
        if (_scheduledStart is { } start && clock >= start)
        {
            _scheduledStart = null;
            _playing = true;
            elapsed = (float)(clock - start);
            _time = 0;
        }
        if (_scheduledEnd is { } end && clock >= end)
        {
            Stop();
            return;
        }
        if (held || _paused) return;
        var step = elapsed * _pitch;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            _oneShots[i].Time += step;
            if (_oneShots[i].Time >= _oneShots[i].Clip.Length) _oneShots.RemoveAt(i);
        }
        if (!_playing || _clip is null) return;
        _time += step;
        var length = _clip.Length;
        if (_time < length) return;
        if (_loop && length > 0) _time %= length;
        else StopMain();
    }

    private void StopMain()
    {
        _playing = false;
        _paused = false;
        _time = 0;
        _scheduledStart = null;
        _scheduledEnd = null;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"The audio source on {Name} is switched off and cannot play");
        return false;
    }
}
