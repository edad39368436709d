using Framework;

public sealed partial class ADControl
{
    private static readonly RunValue<bool> _hasMusicOn = new(false);

    /// <summary>Music was on when the latest video started.</summary>
    public static bool HasMusicOn
    {
        get => _hasMusicOn.Value;
        private set => _hasMusicOn.Value = value;
    }

    /// <summary>
    /// Silences the game for a video. Only the sound is held: the player's music switch is never
    /// written, so a video that never answers (or a killed process) cannot leave it off for good.
    /// </summary>
    public static void SetMusicInit()
    {
        HasMusicOn = App.MusicEnabled;
        if (!HasMusicOn) return;
        USoundManager.PauseAll("");
        Music.Mute = true;
    }

    public static void SetMusicReset()
    {
        if (!HasMusicOn) return;
        USoundManager.ResumeAll("");
        Music.Mute = !App.MusicEnabled;
    }
}
