using System.Numerics;
using Engine.Core;

/// <summary>A named set of channels its sounds share, with one volume and one pause switch.</summary>
public class USoundGroup
{
    public readonly USoundChannel[] _channels;
    public float volume = 1f;
    public bool paused;

    public USoundGroup(Transform holder, int count)
    {
        _channels = new USoundChannel[Math.Max(0, count)];
        for (var i = 0; i < _channels.Length; i++) _channels[i] = new USoundChannel(holder, i);
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            foreach (var channel in _channels)
                if (!channel.Available) channel.Volume = value;
        }
    }

    /// <summary>Plays a sound (then <paramref name="looped"/> on repeat) on a free channel; refused while the group is paused.</summary>
    public USoundChannel? Play(UDataSoundProp sound, UDataSoundProp? looped = null, float startTime = 0f, Vector3 position = default,
        Transform? follow = null, Action? onIntroFinished = null) =>
        paused ? null : PlayPause(sound, looped, startTime, position, follow, onIntroFinished);

    /// <summary>Plays like <see cref="Play"/>, also while the group is paused; returns the channel used.</summary>
    public USoundChannel? PlayPause(UDataSoundProp sound, UDataSoundProp? looped = null, float startTime = 0f, Vector3 position = default,
        Transform? follow = null, Action? onIntroFinished = null)
    {
        // A sound without a clip takes no channel from anyone.
        if (USoundManager.ClipOf(sound) is null || FreeChannel(sound) is not { } channel) return null;
        channel.volume = volume;
        channel.Play(sound, looped, startTime, position, follow, onIntroFinished);
        return channel;
    }

    public void FadeIn(UDataSoundProp sound, float duration) => Play(sound)?.FadeIn(duration);

    public void FadeOut(UDataSoundProp sound, float duration)
    {
        foreach (var channel in _channels)
            if (channel.playingSoundProp == sound) channel.FadeOut(duration);
    }

    public void Stop(UDataSoundProp sound)
    {
        foreach (var channel in _channels)
            if (channel.playingSoundProp == sound) channel.Stop();
    }

    public void StopAll()
    {
        foreach (var channel in _channels) channel.Stop();
    }

    public void PauseAll()
    {
        paused = true;
        foreach (var channel in _channels) channel.Pause();
    }

    public void ResumeAll()
    {
        paused = false;
        foreach (var channel in _channels) channel.Resume();
    }

    public void FadeOutAll(float duration)
    {
        foreach (var channel in _channels) channel.FadeOut(duration);
    }

    public bool IsPlaying(UDataSoundProp sound) => GetChannel(sound) is not null;

    public bool IsPlayingSound => GetFirstPlayingChannel() is not null;

    public USoundChannel? GetChannel(UDataSoundProp sound) => _channels.FirstOrDefault(c => c.playingSoundProp == sound);

    public USoundChannel? GetFirstPlayingChannel() => _channels.FirstOrDefault(c => c.IsPlaying);

    public void Update()
    {
        foreach (var channel in _channels) channel.Update();
    }

    // An idle channel first; else the first that plays something less important and not looping;
    // else one of equal rank; else the sound waits for nobody and is dropped.
    private USoundChannel? FreeChannel(UDataSoundProp sound)
    {
        var channel = _channels.FirstOrDefault(c => c.Available)
            ?? _channels.FirstOrDefault(c => c.CanBeReused(sound, samePriority: false))
            ?? _channels.FirstOrDefault(c => c.CanBeReused(sound, samePriority: true));
        if (channel is { Available: false }) channel.Stop();
        return channel;
    }
}
