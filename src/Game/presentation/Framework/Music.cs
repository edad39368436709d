namespace Framework;

/// <summary>
/// The music player. For now only its mute switch, kept on the audio manager's music source;
/// the player object and its cross-fades come with audio.
/// </summary>
public static class Music
{
    public static bool Mute
    {
        get => AudioManager.Instance?.Bgm.Mute ?? false;
        set
        {
            if (AudioManager.Instance is { } audio) audio.Bgm.Mute = value;
        }
    }
}
