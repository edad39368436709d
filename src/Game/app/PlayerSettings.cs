using Engine.Audio;
using Engine.Platform;

/// <summary>
/// The player's own settings: sound effects, music, inverted aim, the kill-camera effect and the
/// notification switches. The options keep the first three in the preferences and save the game
/// with each change; switching sound or music takes effect at once.
/// </summary>
public sealed class PlayerSettings
{
    // Devices with less memory than this get the kill-camera effect off unless the player chose it.
    private const int KillEffectMemoryMegabytes = 1024;

    private bool _audioEnabled = GameSettings.AudioEnabled.DefaultOn;
    private bool _musicEnabled = GameSettings.MusicEnabled.DefaultOn;
    private bool _invertedYaxis = GameSettings.InvertedYaxis.DefaultOn;

    /// <summary>The kill-camera effect as last read or chosen.</summary>
    public bool KillEffectEnable { get; set; } = GameSettings.KillEffectEnabled.DefaultOn;

    public bool NotifyNewVersion { get; set; } = true;

    public bool NotifyEnergyRecharge { get; set; } = true;

    public bool NotifyStoreDeliver { get; set; } = true;

    public bool NotifyDailyBonus { get; set; } = true;

    /// <summary>Sound effects on. Setting it saves the game; switching off also stops every effect.</summary>
    public bool AudioEnabled
    {
        get => _audioEnabled;
        set
        {
            _audioEnabled = value;
            GameSettings.AudioEnabled.Write(value ? 1 : 0);
            App.SaveGame();
            ApplyAudio();
            if (!value) AudioManager.Instance?.StopAllAudio();
        }
    }

    /// <summary>Music on. Setting it saves the game and mutes or resumes the music.</summary>
    public bool MusicEnabled
    {
        get => _musicEnabled;
        set
        {
            _musicEnabled = value;
            GameSettings.MusicEnabled.Write(value ? 1 : 0);
            App.SaveGame();
            Framework.Music.Mute = !value;
            if (value) AudioManager.Instance?.ResumeBgm();
            else AudioManager.Instance?.StopBGM();
        }
    }

    /// <summary>Vertical aiming inverted. Setting it saves the game.</summary>
    public bool InvertYAxis
    {
        get => _invertedYaxis;
        set
        {
            _invertedYaxis = value;
            GameSettings.InvertedYaxis.Write(value ? 1 : 0);
            App.SaveGame();
        }
    }

    /// <summary>
    /// The kill-camera effect: off wherever the platform disables it, else the player's choice,
    /// by default on with at least 1024 MB of memory.
    /// </summary>
    public static bool ReadKillEffect()
    {
        if (!SDKInit.KillEffectShowEnable) return false;
        var setting = GameSettings.KillEffectEnabled;
        var byMemory = PlatformServices.Device.MemoryMegabytes >= KillEffectMemoryMegabytes ? setting.Default : 0;
        return setting.Read(byMemory) == 1;
    }

    /// <summary>Reads the stored switches and applies sound and music.</summary>
    public void Read()
    {
        _audioEnabled = GameSettings.AudioEnabled.Read() == 1;
        ApplyAudio();
        _musicEnabled = GameSettings.MusicEnabled.Read() == 1;
        ApplyMusic();
        _invertedYaxis = GameSettings.InvertedYaxis.Read() == 1;
    }

    public void ApplyAudio() => AudioListener.Pause = App.Instance?.IsAudioMuted == true || !_audioEnabled;

    public void ApplyMusic() => Framework.Music.Mute = !_musicEnabled;
}
