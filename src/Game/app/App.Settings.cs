public sealed partial class App
{
    public const string AudioEnabledKey = "AudioEnabled";
    public const string MusicEnabledKey = "MusicEnabled";
    public const string InvertedYaxisKey = "InvertedYaxis";
    public const string KillEffectEnabledKey = "KillEffectEnabled";

    private readonly PlayerSettings _settings = new();

    /// <inheritdoc cref="PlayerSettings.AudioEnabled"/>
    public static bool AudioEnabled
    {
        get => Instance?._settings.AudioEnabled ?? GameSettings.AudioEnabled.DefaultOn;
        set
        {
            if (Instance is { } app) app._settings.AudioEnabled = value;
        }
    }

    /// <inheritdoc cref="PlayerSettings.MusicEnabled"/>
    public static bool MusicEnabled
    {
        get => Instance?._settings.MusicEnabled ?? GameSettings.MusicEnabled.DefaultOn;
        set
        {
            if (Instance is { } app) app._settings.MusicEnabled = value;
        }
    }

    /// <inheritdoc cref="PlayerSettings.InvertYAxis"/>
    public static bool InvertYAxis
    {
        get => Instance?._settings.InvertYAxis ?? GameSettings.InvertedYaxis.DefaultOn;
        set
        {
            if (Instance is { } app) app._settings.InvertYAxis = value;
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
            var enabled = PlayerSettings.ReadKillEffect();
            if (Instance is { } app) app._settings.KillEffectEnable = enabled;
            return enabled;
        }
        set
        {
            if (Instance is { } app) app._settings.KillEffectEnable = value;
            GameSettings.KillEffectEnabled.Write(value ? 1 : 0);
            LevelController.Instance?.CheckKillCam();
        }
    }

    public static bool NotifyEnergyRecharged
    {
        get => Instance?._settings.NotifyEnergyRecharge ?? true;
        set
        {
            if (Instance is { } app) app._settings.NotifyEnergyRecharge = value;
        }
    }

    public static bool NotifyStoreDeliver
    {
        get => Instance?._settings.NotifyStoreDeliver ?? true;
        set
        {
            if (Instance is { } app) app._settings.NotifyStoreDeliver = value;
        }
    }

    public static bool NotifyDailyBonus
    {
        get => Instance?._settings.NotifyDailyBonus ?? true;
        set
        {
            if (Instance is { } app) app._settings.NotifyDailyBonus = value;
        }
    }

    /// <summary>A new build runs for a returning player.</summary>
    public static bool NotifyNewVersion
    {
        get => Instance?._settings.NotifyNewVersion ?? false;
        set
        {
            if (Instance is { } app) app._settings.NotifyNewVersion = value;
        }
    }

    /// <summary>Applies the sound-effect switch again, as after a resume.</summary>
    public static void UpdateAudioListener() => Instance?._settings.ApplyAudio();
}
