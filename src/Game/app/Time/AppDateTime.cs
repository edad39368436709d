using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Storage;
using Framework;

/// <summary>
/// The game's trusted clock: the device's UTC time plus the offset to the server's time, measured
/// at each server-time update and kept across a restart within 901 seconds. Trust is withdrawn when
/// the device clock moves too far from the last measurement; meanwhile the clock stands at the last
/// trusted moment. A server-time update on a new trusted day raises the daily rollover. It sits on
/// the application object ahead of it, so the clock is awake before the profile reads it.
/// </summary>
public class AppDateTime : Component
{
    public const string LatestValidTimeKey = "AppDateTime_LatestValidTime";
    public const string ServerOffsetKey = "AppDateTimeServerOffset";
    public const string SaveDayOfYearKey = "AppDateTime_SaveDayOfYear";
    public const string IsEnabledKey = "AppDateTime_IsEnabled";

    /// <summary>How often a running trusted clock records its time.</summary>
    public static readonly TimeSpan SyncInterval = TimeSpan.FromMinutes(10);

    private static readonly RunSlot<AppDateTime> _instance = new();
    private static readonly RunValue<Action?> _timeValidated = new(null);
    private static readonly RunValue<Action?> _onValidationChanged = new(null);
    private static readonly RunValue<Action?> _timeUpdateByDaily = new(null);

    private DateChangedDetector _dateChangedDetector = null!;
    private RemoteConfig? _remoteConfig;
    private TimeSpan _serverOffset;
    private bool _validated;
    private DateTime? _latestValidTime;
    private bool _isEnabled;

    /// <summary>Raised each time the offset is (re)established.</summary>
    public static event Action? TimeValidated
    {
        add => _timeValidated.Value += value;
        remove => _timeValidated.Value -= value;
    }

    /// <summary>Raised when the offset is (re)established and when trust is withdrawn.</summary>
    public static event Action? OnValidationChanged
    {
        add => _onValidationChanged.Value += value;
        remove => _onValidationChanged.Value -= value;
    }

    /// <summary>A server-time update fell on a new day of the trusted clock.</summary>
    public static event Action? TimeUpdateByDaily
    {
        add => _timeUpdateByDaily.Value += value;
        remove => _timeUpdateByDaily.Value -= value;
    }

    /// <summary>
    /// Trusted: device UTC plus the server offset. Untrusted: the last trusted time, held still, or
    /// the device's UTC time before any was recorded (and where no clock exists, as in tools).
    /// </summary>
    public static DateTime UtcNow => Instance?.GetUtcNow() ?? Time.UtcNow;

    public static bool Validated => Instance is { _validated: true };

    public static bool Invalid => !Validated;

    /// <summary>
    /// Always true: the trusted clock cannot be switched off. A choice written here is kept with
    /// the clock and in the preferences, but nothing reads it back, and nothing sets it in the game.
    /// </summary>
    public static bool IsEnabled
    {
        get => true;
        set
        {
            if (Instance is { } clock) clock._isEnabled = value;
            Utils.PlayerPrefsSetBool(IsEnabledKey, value);
        }
    }

    /// <summary>The switch as this clock last read or was given it (off when never stored).</summary>
    public bool StoredIsEnabled => _isEnabled;

    private static AppDateTime? Instance
    {
        get
        {
            if (!_instance.Value.IsAlive()) _instance.Value = FindObjectOfType<AppDateTime>();
            return _instance.Value;
        }
    }

    public DateTime GetUtcNow() => _validated ? Time.UtcNow + _serverOffset : _latestValidTime ?? Time.UtcNow;

    protected override void Awake()
    {
        _dateChangedDetector = new DateChangedDetector();
        Load();
        _isEnabled = Utils.PlayerPrefsGetBool(IsEnabledKey, false);
        // The remote configuration beside it on the application object; the application's own
        // static slot is not filled yet while its object wakes.
        _remoteConfig = GetComponent<RemoteConfig>();
        if (_remoteConfig is not null) _remoteConfig.ServerDateTimeUpdated += OnServerTimeUpdated;

        if (_dateChangedDetector.IsDateSameSinceLastValidation()
            && TimeSpan.TryParseExact(Preferences.GetString(ServerOffsetKey), "c", CultureInfo.InvariantCulture, out var offset))
        {
            _validated = true;
            _serverOffset = offset;
            SyncValid();
            _timeValidated.Value?.Invoke();
            _onValidationChanged.Value?.Invoke();
        }
    }

    protected override void Update()
    {
        CheckValid();
        if (_validated && _latestValidTime is { } latest && GetUtcNow() - latest > SyncInterval) SyncValid();
    }

    protected override void OnApplicationPause(bool paused)
    {
        CheckValid();
        SyncValid();
    }

    protected override void OnDestroy()
    {
        if (_remoteConfig.IsAlive()) _remoteConfig.ServerDateTimeUpdated -= OnServerTimeUpdated;
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    private void CheckValid()
    {
        if (!_validated || _dateChangedDetector.IsDateSameSinceLastValidation()) return;
        Analytics.BootTimeInvalidated();
        _validated = false;
        _onValidationChanged.Value?.Invoke();
    }

    private void SyncValid()
    {
        if (!_validated) return;
        _latestValidTime = GetUtcNow();
        Preferences.SetString(LatestValidTimeKey, Utils.Serialize(_latestValidTime.Value));
    }

    private void Load()
    {
        var text = Preferences.GetString(LatestValidTimeKey);
        if (text.Length == 0) return;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var latest))
            _latestValidTime = latest;
        else
            Log.Warning("AppDateTime: the latest valid time '" + text + "' cannot be read");
    }

    private void OnServerTimeUpdated()
    {
        if (!App.IsValid || App.RemoteConfig?.ServerDateTime is not { } server) return;
        var now = Time.UtcNow;
        _serverOffset = server - now;
        _validated = true;
        SyncValid();
        _dateChangedDetector.OnDateValidated();
        Preferences.SetString(ServerOffsetKey, _serverOffset.ToString("c", CultureInfo.InvariantCulture));
        Preferences.Save();
        _timeValidated.Value?.Invoke();
        _onValidationChanged.Value?.Invoke();

        // Without a listener the stored day stays, so the rollover still comes once one listens.
        var day = GetUtcNow().DayOfYear;
        if (UPlayerUtils.GetInt(SaveDayOfYearKey, 0) == day || _timeUpdateByDaily.Value is not { } daily) return;
        UPlayerUtils.Save(SaveDayOfYearKey, day);
        daily();
    }
}
