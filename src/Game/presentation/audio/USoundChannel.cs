/*
 * Runs one audio source as a small state machine. Play picks the source's place and starts the
 * first sound; after that Update must be called regularly, since it follows the moving target,
 * swaps the intro for the loop, works out fades and frees the channel once nothing plays. Stop
 * brings the mode back to Idle, which is what Available reports. The channel's own volume is kept
 * apart from the row's volume, and the source gets their product.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;

/// <summary>
/// One voice of a sound group: an audio source on an object of its own that plays one sound, or
/// an intro followed by a looping sound, and fades in real time.
/// </summary>
public partial class USoundChannel
{
    public USoundChannelMode mode;
    /// <summary>
    /// The mode Resume goes back to, so a channel paused during a fade takes the fade up again.
    /// </summary>
    public USoundChannelMode modePrevPause;
    public UDataSoundProp? intro;
    public UDataSoundProp? loop;
    public Action? introFinishedCallback;
    public bool introPlayed;
    public Action? fadeCompleteCallback;
    public float fadeInitialTime;
    public float fadeDuration;
    public float volume = 1f;
    public AudioSource audio;
    public Transform audioTransform;
    public UDataSoundProp? playingSoundProp;
    public Transform? transformToFollow;

    public USoundChannel(Transform parent, int number)
    {
        var holder = new SceneObject("Channel " + number);
        holder.Transform.SetParent(parent, false);
        audioTransform = holder.Transform;
        audio = holder.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.RolloffMode = AudioRolloffMode.Linear;
        audio.Enabled = false;
    }

    public bool IsPlaying => mode == USoundChannelMode.Playing;

    public bool Available => mode == USoundChannelMode.Idle;

    /// <summary>A busy channel may be taken over by a sound that outranks (or, with <paramref name="samePriority"/>, equals) what it plays, unless that loops.</summary>
    public bool CanBeReused(UDataSoundProp sound, bool samePriority)
    {
        // An idle channel has no playing sound and is refused here too; Available covers that
        // case. With samePriority only an equal number passes: a playing 3 yields to 3 but not to
        // 5.
        if (playingSoundProp is not { } playing || playing.loop) return false;
        return samePriority ? playing.priority == sound.priority : playing.priority < sound.priority;
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            // With channel volume 0.5 and row volume 0.8 the source gets 0.4. When idle the value
            // is only stored, and Start applies it.
            if (playingSoundProp is { } sound) audio.Volume = volume * sound.volume;
        }
    }

    /// <summary>Plays <paramref name="first"/>, then <paramref name="looped"/> on repeat; at <paramref name="position"/> in the world when it is off the origin.</summary>
    public void Play(UDataSoundProp? first, UDataSoundProp? looped = null, float startTime = 0f, Vector3 position = default,
        Transform? follow = null, Action? onIntroFinished = null)
    {
        // Leaves before touching any state, so a sound without a clip does not cut off what the
        // channel is playing.
        if (first is null || USoundManager.ClipOf(first) is null) return;
        intro = first;
        loop = looped;
        transformToFollow = follow;
        introFinishedCallback = onIntroFinished;
        if (follow is not null)
        {
            audioTransform.Position = follow.Position;
            audio.SpatialBlend = 1f;
        }
        else if (position.X > 0.1f || position.Y > 0.1f || position.Z > 0.1f)
        {
            audioTransform.Position = position;
            audio.SpatialBlend = 1f;
        }
        else
        {
            audioTransform.Position = Vector3.Zero;
            audio.SpatialBlend = 0f;
        }
        introPlayed = false;
        Start(first, startTime);
        mode = USoundChannelMode.Playing;
    }

    public void Stop()
    {
        audio.Stop();
        audio.Enabled = false;
        audio.Clip = null;
        playingSoundProp = null;
        mode = USoundChannelMode.Idle;
    }

    /// <summary>Holds a busy channel where it is; an idle one stays free, so a forced play still finds it.</summary>
    public void Pause()
    {
        if (mode is USoundChannelMode.Paused or USoundChannelMode.Idle) return;
        modePrevPause = mode;
        audio.Pause();
        mode = USoundChannelMode.Paused;
    }

    public void Resume()
    {
        if (mode != USoundChannelMode.Paused) return;
        mode = modePrevPause;
        audio.Play();
    }

    public void FadeIn(float duration, Action? onComplete = null) => BeginFade(USoundChannelMode.FadingIn, duration, onComplete);

    public void FadeOut(float duration, Action? onComplete = null) => BeginFade(USoundChannelMode.FadingOut, duration, onComplete);

    public void Update()
    {
        // A paused channel must be skipped, or its silent source could be taken for a finished one
        // and freed.
        if (mode is not (USoundChannelMode.Playing or USoundChannelMode.FadingIn or USoundChannelMode.FadingOut)) return;
        // Once the followed object is gone, the sound stays at its last position.
        if (transformToFollow.IsAlive()) audioTransform.Position = transformToFollow.Position;
        if (audio.IsVirtual)
        {
            if (!introPlayed)
            {
                // Set before the callback runs, so the intro's end is handled once per Play.
                introPlayed = true;
                if (loop is not null) Start(loop, 0f);
                introFinishedCallback?.Invoke();
            }
            // Asked again because the loop, or a sound the callback started on this channel, may
            // now be playing. If neither is, the channel is freed.
            if (audio.IsVirtual)
            {
                Stop();
                return;
            }
        }
        if (mode == USoundChannelMode.Playing) return;
        // A zero or negative duration completes at once. Half a second into a two-second fade the
        // share is 0.25, so volume 0.8 gives 0.6 fading out and 0.2 fading in.
        var share = fadeDuration <= 0f ? 1f : Math.Clamp((Time.RealtimeSinceStartup - fadeInitialTime) / fadeDuration, 0f, 1f);
        var level = mode == USoundChannelMode.FadingOut ? volume * (1f - share) : volume * share;
        audio.Volume = level * (playingSoundProp?.volume ?? 1f);
        if (share < 1f) return;
        // Cleared first and invoked last, after the mode has settled, so the callback can start
        // another sound or fade without it being overwritten here.
        var done = fadeCompleteCallback;
        fadeCompleteCallback = null;
        if (mode == USoundChannelMode.FadingOut) Stop();
        else
        {
            Volume = volume;
            mode = USoundChannelMode.Playing;
        }
        done?.Invoke();
    }

    private void BeginFade(USoundChannelMode fade, float duration, Action? onComplete)
    {
        // An idle channel ignores the fade, and its onComplete is not called.
        if (mode == USoundChannelMode.Idle) return;
        mode = fade;
        fadeInitialTime = Time.RealtimeSinceStartup;
        fadeDuration = duration;
        fadeCompleteCallback = onComplete;
    }

    private void Start(UDataSoundProp sound, float startTime)
    {
        if (audio.Enabled) audio.Stop();
        else audio.Enabled = true;
        var clip = USoundManager.ClipOf(sound);
        playingSoundProp = sound;
        audio.Clip = clip;
        audio.Loop = sound.loop;
        audio.Volume = volume * sound.volume;
        audio.Pitch = 1f;
        audio.DopplerLevel = 0f;
        audio.MinDistance = sound.minDistance;
        audio.MaxDistance = sound.maxDistance;
        audio.Play();
        // A start time at or past the clip's end falls back to the beginning: in a 3-second clip,
        // 2 is kept but 3 becomes 0.
        audio.Time = clip is not null && clip.Length > startTime ? startTime : 0f;
    }
}
