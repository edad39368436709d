using Engine.Audio;
using Engine.Platform;

public sealed partial class App
{
    public const string AudioEnabledKey = "AudioEnabled";
    public const string MusicEnabledKey = "MusicEnabled";
    public const string InvertedYaxisKey = "InvertedYaxis";
    public const string KillEffectEnabledKey = "KillEffectEnabled";

    // Devices with less memory than this get the kill-camera effect off unless the player chose it.
    private const int KillEffectMemoryMegabytes = 1024;

    private bool _audioEnabled = GameSettings.AudioEnabled.DefaultOn;
    private bool _musicEnabled = GameSettings.MusicEnabled.DefaultOn;
    private bool _killEffectEnable = GameSettings.KillEffectEnabled.DefaultOn;
    private bool _invertedYaxis = GameSettings.InvertedYaxis.DefaultOn;
    private bool _notifyNewVersion = true;
    private bool _notifyEnergyRecharge = true;
    private bool _notifyStoreDeliver = true;
    private bool _notifyDailyBonus = true;

    /// <summary>Sound effects on. Setting it saves the game; switching off also stops every effect.</summary>
    public static bool AudioEnabled
    {
        get => Instance?._audioEnabled ?? GameSettings.AudioEnabled.DefaultOn;
        set
        {
            if (Instance is not { } app) return;
            app._audioEnabled = value;
            GameSettings.AudioEnabled.Write(value ? 1 : 0);
            SaveGame();
            app.ApplyAudio();
            if (!value) AudioManager.Instance?.StopAllAudio();
        }
    }

    /// <summary>Music on. Setting it saves the game and mutes or resumes the music.</summary>
    public static bool MusicEnabled
    {
        get => Instance?._musicEnabled ?? GameSettings.MusicEnabled.DefaultOn;
        set
        {
            if (Instance is not { } app) return;
            app._musicEnabled = value;
            GameSettings.MusicEnabled.Write(value ? 1 : 0);
            SaveGame();
            Framework.Music.Mute = !value;
            if (value) AudioManager.Instance?.ResumeBgm();
            else AudioManager.Instance?.StopBGM();
        }
    }

    /// <summary>Vertical aiming inverted. Setting it saves the game.</summary>
    public static bool InvertYAxis
    {
        get => Instance?._invertedYaxis ?? GameSettings.InvertedYaxis.DefaultOn;
        set
        {
            if (Instance is not { } app) return;
            app._invertedYaxis = value;
            GameSettings.InvertedYaxis.Write(value ? 1 : 0);
            SaveGame();
        }
    }

    /// <summary>
    /// The kill-camera effect: off wherever the platform disables it, else the player's choice,
    /// by default on with at least 1024 MB of memory. Setting it makes a running level choose its
    /// kill camera again.
    /// </summary>
    public static bool KillEffectEnabled
    {
        get
        {
            if (!SDKInit.KillEffectShowEnable) return false;
            var setting = GameSettings.KillEffectEnabled;
            var byMemory = PlatformServices.Device.MemoryMegabytes >= KillEffectMemoryMegabytes ? setting.Default : 0;
            var enabled = setting.Read(byMemory) == 1;
            if (Instance is { } app) app._killEffectEnable = enabled;
            return enabled;
        }
        set
        {
            if (Instance is { } app) app._killEffectEnable = value;
            GameSettings.KillEffectEnabled.Write(value ? 1 : 0);
            LevelController.Instance?.CheckKillCam();
        }
    }

    public static bool NotifyEnergyRecharged
    {
        get => Instance?._notifyEnergyRecharge ?? true;
        set
        {
            if (Instance is { } app) app._notifyEnergyRecharge = value;
        }
    }

    public static bool NotifyStoreDeliver
    {
        get => Instance?._notifyStoreDeliver ?? true;
        set
        {
            if (Instance is { } app) app._notifyStoreDeliver = value;
        }
    }

    public static bool NotifyDailyBonus
    {
        get => Instance?._notifyDailyBonus ?? true;
        set
        {
            if (Instance is { } app) app._notifyDailyBonus = value;
        }
    }

    /// <summary>A new build runs for a returning player.</summary>
    public static bool NotifyNewVersion
    {
        get => Instance?._notifyNewVersion ?? false;
        set
        {
            if (Instance is { } app) app._notifyNewVersion = value;
        }
    }

    /// <summary>Applies the sound-effect switch again, as after a resume.</summary>
    public static void UpdateAudioListener() => Instance?.ApplyAudio();

    private void ReadSettings()
    {
        _audioEnabled = GameSettings.AudioEnabled.Read() == 1;
        ApplyAudio();
        _musicEnabled = GameSettings.MusicEnabled.Read() == 1;
        ApplyMusic();
        _invertedYaxis = GameSettings.InvertedYaxis.Read() == 1;
    }

    private void ApplyAudio() => AudioListener.Pause = IsAudioMuted || !_audioEnabled;

    private void ApplyMusic() => Framework.Music.Mute = !_musicEnabled;
}
