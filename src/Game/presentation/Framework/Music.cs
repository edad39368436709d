namespace Framework;

/// <summary>
/// The music player. For now its mute switch and a plain play over the audio manager's music
/// source; the player object with its own volume factors and cross-fades comes with audio.
/// </summary>
public static partial class Music
{
    public static bool Mute
    {
        get => AudioManager.Instance?.Bgm.Mute ?? false;
        set
        {
            if (AudioManager.Instance is { } audio) audio.Bgm.Mute = value;
        }
    }

    /// <summary>Loops <paramref name="clip"/> as the music at its own volume; nothing without a clip or an audio manager.</summary>
    public static void Play(AudioClipInfo? clip)
    {
        if (clip?.Clip is null || AudioManager.Instance is not { } audio) return;
        var source = audio.Bgm;
        if (source.Clip == clip.Clip && source.IsPlaying) return;
        source.Clip = clip.Clip;
        source.Volume = clip.Volume;
        source.Play();
    }
}
