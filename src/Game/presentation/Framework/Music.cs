using System.Collections;
using Engine.Audio;

namespace Framework;

/// <summary>
/// The menu music: one looped track at a time on two sources, so a new track fades in on one
/// while the old fades out on the other. Fades and ends are timed on the audio clock, so slow
/// motion and the frame rate do not stretch them.
/// </summary>
public sealed class Music : AutoCreateManager<Music>
{
    public const int NumSources = 2;

    /// <summary>The least wait, in seconds, before a new track fades in.</summary>
    public const double MinDelay = 0.25;

    // Every overload that takes a volume lifts it by this much before passing it on.
    private const float VolumeAdjust = 1.3f;

    private readonly AudioSource[] _sources = new AudioSource[NumSources];
    private float _volume = 1f;
    private int _currentSource;
    private bool _mute;
    private bool _pause;

    /// <summary>The master volume, 0 to 1; setting it rescales what plays.</summary>
    public static float Volume
    {
        get => Instance?.GetVolume() ?? 1f;
        set => Instance?.SetVolume(value);
    }

    public static bool Mute
    {
        get => Instance?.GetMute() ?? false;
        set => Instance?.SetMute(value);
    }

    /// <summary>Holds the current track where it is, or plays it on.</summary>
    public static bool Pause
    {
        get => Instance?.GetPause() ?? false;
        set => Instance?.SetPause(value);
    }

    /// <summary>The sources, the current track's at <see cref="CurrentSource"/>.</summary>
    // The list itself, so the loops over it every frame use its enumerator without boxing one.
    internal AudioSource[] Sources => _sources;

    internal int CurrentSource => _currentSource;

    public static void Play(AudioClip? clip) => Play(clip, 1f, 1f, 0f);

    public static void Play(AudioClip? clip, float volume) => Play(clip, volume * VolumeAdjust, 1f, 0f);

    public static void Play(AudioClip? clip, float volume, float fadeDuration) => Play(clip, volume * VolumeAdjust, fadeDuration, 0f);

    public static void Play(AudioClip? clip, float volume, float fadeDuration, float delay) =>
        Instance?.PlayInternal(clip, volume * VolumeAdjust, fadeDuration, delay);

    /// <summary>Plays a designer-set track; nothing when none is set.</summary>
    public static void Play(AudioClipInfo? clipInfo) => Play(clipInfo, 1f);

    public static void Play(AudioClipInfo? clipInfo, float fadeDuration)
    {
        if (clipInfo is not null) Play(clipInfo.Clip, clipInfo.Volume * VolumeAdjust, fadeDuration);
    }

    public static void Play(AudioClipInfo? clipInfo, float fadeDuration, float delay)
    {
        if (clipInfo is not null) Play(clipInfo.Clip, clipInfo.Volume * VolumeAdjust, fadeDuration, delay);
    }

    public static void Stop() => Stop(1f, 0f);

    public static void Stop(float fadeDuration) => Stop(fadeDuration, 0f);

    public static void Stop(float fadeDuration, float delay) => Instance?.StopInternal(fadeDuration, delay);

    public void PlayInternal(AudioClip? clip, float volume, double fadeDuration, double delay)
    {
        delay = Math.Max(delay, MinDelay);
        var next = _currentSource + 1 < NumSources ? _currentSource + 1 : 0;
        var source = _sources[next];
        source.Volume = 0f;
        source.Stop();
        StopInternal(fadeDuration, delay);
        source.Clip = clip;
        source.Play();
        if (fadeDuration > 0) StartRoutine(FadeVolumeTo(source, volume, fadeDuration, delay));
        else source.Volume = volume * _volume;
        _currentSource = next;
    }

    public void StopInternal(double fadeDuration, double delay)
    {
        StopAllRoutines();
        foreach (var source in _sources)
        {
            if (!source.IsPlaying) continue;
            if (fadeDuration == 0)
            {
                source.Stop();
                source.Clip = null;
                continue;
            }
            StartRoutine(FadeVolumeTo(source, 0f, fadeDuration, delay));
            // The end is booked on the audio clock too, so a fade cut short by the next track still ends on time.
            source.SetScheduledEndTime(AudioSettings.DspTime + fadeDuration + delay);
        }
    }

    public void SetVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        var ratio = IsZero(_volume) ? volume : volume / _volume;
        foreach (var source in _sources)
        {
            if (source is null) continue;
            source.Volume = IsZero(source.Volume) ? ratio : source.Volume * ratio;
        }
        _volume = volume;
    }

    public float GetVolume() => _volume;

    public void SetMute(bool mute)
    {
        foreach (var source in _sources)
            if (source is not null) source.Mute = mute;
        _mute = mute;
    }

    public bool GetMute() => _mute;

    public void SetPause(bool pause)
    {
        _pause = pause;
        var current = _sources[_currentSource];
        if (current is null) return;
        if (pause) current.Pause();
        else current.Play();
    }

    public bool GetPause() => _pause;

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < NumSources; i++)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.BypassEffects = true;
            source.BypassListenerEffects = true;
            source.BypassReverbZones = true;
            source.Priority = 0;
            source.Volume = 1f;
            source.Loop = true;
            _sources[i] = source;
        }
        SetMute(false);
    }

    private IEnumerator FadeVolumeTo(AudioSource source, float targetVolume, double duration, double delay)
    {
        var start = AudioSettings.DspTime;
        if (delay > 0)
            while (AudioSettings.DspTime - start < delay) yield return null;
        start = AudioSettings.DspTime;
        var startVolume = source.Volume;
        for (var elapsed = 0.0; elapsed < duration; elapsed = AudioSettings.DspTime - start)
        {
            source.Volume = (startVolume + (targetVolume - startVolume) * (float)(elapsed / duration)) * _volume;
            yield return null;
        }
        source.Volume = targetVolume * _volume;
        if (targetVolume == 0f)
        {
            source.Stop();
            source.Clip = null;
        }
    }

    private static bool IsZero(float value) => Math.Abs(value) < 1e-6f;
}
