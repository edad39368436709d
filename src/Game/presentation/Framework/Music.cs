namespace Framework;

/// <summary>
/// The music player. For now only its mute switch, applied to the audio manager's music source;
/// the player object and its cross-fades come with audio.
/// </summary>
public static class Music
{
    private static bool _mute;

    public static bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (AudioManager.Instance is { } audio) audio.Bgm.Mute = value;
        }
    }
}
