using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Platform;
using Framework;

/// <summary>
/// The tournament, from the application object: it cuts time into fixed periods counted from the
/// configured first start, clears the player's standing when a new period begins, refills the
/// tournament energy and offers the tournament's notifications. It also keeps the player's public
/// nickname and avatar. The ranking back end is not here, so nothing earns points yet; with the
/// configuration's defaults the tournament is off, while the clock, energy and identity still run.
/// </summary>
public partial class TournamentManager : Component, ISaveable, INotificationScheduler
{
    public const string ConfigSection = "TournamentConfig";

    private static readonly RunSlot<Config> _default = new();
    private static readonly DateTime _defaultFirstStart = new(2016, 5, 30, 0, 0, 0, DateTimeKind.Utc);

    [Serialized] internal AbstractTournamentClient? _client;
    [Serialized] internal LevelData? _levelData;
    private int _lastGivenPrizeIndex = -1;
    private int _playCount;
    private DateTime _firstTournamentStartDate = _defaultFirstStart;
    private int _duration = new Config().TournamentDuration;
    private string _tournamentId = "";
    private DateTime _tournamentStartDate;
    private DateTime _tournamentEndDate;
    private bool _processedDates;
    [Serialized] internal float _tournamentLevelTimeDuration;
    [Serialized] internal TimeRechargeableItemData? _energyItem;
    [Serialized] internal List<TournamentDifficultyData> _difficultyDatas = [];
    private int _difficultyLevel;
    private int _currentLevelTargetScore;
    private bool _hasShowedTutorial;
    private RemoteConfig? _remoteConfig;

    /// <summary>Never raised: nothing earns tournament points without the ranking back end.</summary>
#pragma warning disable CS0067
    public event Action? OnPlayerScoreChanged;
#pragma warning restore CS0067

    public event Action<TimeSpan>? EnergyRechargeTimeChanged;

    public event Action<int, int>? OnTournamentEnergyChanged;

    /// <summary>The section's defaults, made on first use in each run.</summary>
    public static Config Default => _default.Value ??= new Config();

    public static Config GetConfig() => App.RemoteConfig?.Get<Config>(ConfigSection) ?? Default;

    /// <summary>The configured first start as the map pin compares it with the trusted clock.</summary>
    public static DateTime FirstTournamentDate => ParseStartDate(GetConfig().TournamentStartDate, log: false);

    /// <summary>Whether the configuration lets this player into the tournament on this device.</summary>
    public static bool IsEnabled()
    {
        var config = GetConfig();
        if (!config.Enabled) return false;
        if (!config.EnabledForSmart && Analytics.IsSmart) return false;
        return PlatformServices.Device.Platform != DevicePlatform.Android || config.EnabledForAndroid;
    }

    public AbstractTournamentClient? Client => _client;

    public LevelData? LevelData => _levelData;

    public string TournamentId => _tournamentId;

    public DateTime TournamentStartDate
    {
        get => _tournamentStartDate;
        private set => _tournamentStartDate = value;
    }

    public DateTime TournamentEndDate => _tournamentEndDate;

    public int PlayCount => _playCount;

    public int CanPlayTournamentTimeTreshold => GetConfig().TournamentCanPlayTimeTreshold;

    public float TournamentLevelTimeDuration => _tournamentLevelTimeDuration;

    /// <summary>The period <paramref name="time"/> falls in; anything less than a period before the first start is period 0 too.</summary>
    public int IdForTime(DateTime time) => (int)((time - _firstTournamentStartDate).TotalSeconds / _duration);

    /// <summary>Places the current period by the trusted clock; a new period clears the standing, but only on a trusted clock.</summary>
    public void CheckTournamentStatus()
    {
        var index = IdForTime(AppDateTime.UtcNow);
        TournamentStartDate = _firstTournamentStartDate.AddSeconds((long)index * _duration);
        _tournamentEndDate = _tournamentStartDate.AddSeconds(_duration);
        _processedDates = true;
        var id = index.ToString(CultureInfo.InvariantCulture);
        if (AppDateTime.Validated && _tournamentId != id) StartNewPeriod(id);
    }

    /// <summary>
    /// The time left in the current period. Once the period is over it moves on to the running one,
    /// but still answers this call with the span it measured, so a countdown shows zero once.
    /// </summary>
    public TimeSpan TournamentTimeLeft()
    {
        var left = _tournamentEndDate - AppDateTime.UtcNow;
        if ((long)left.TotalSeconds <= 0) CheckTournamentStatus();
        return left;
    }

    /// <summary>Midnight of the next Monday after today (a week on when today is Monday).</summary>
    public static DateTime NextWeekStartTime()
    {
        var today = AppDateTime.UtcNow.Date;
        var days = ((int)DayOfWeek.Monday - (int)today.DayOfWeek + 7) % 7;
        return DateTime.SpecifyKind(today.AddDays(days == 0 ? 7 : days), DateTimeKind.Utc);
    }

    public IEnumerable<SimpleNotification> Notifications()
    {
        if (!IsEnabled() || !_processedDates) return [];
        var config = GetConfig();
        var list = new List<SimpleNotification>();
        if (_energyItem is { } energy && energy.Amount < energy.MaxQuantity)
            list.Add(new SimpleNotification(Localization.Get(config.TournamentEnergyFullMessageKey), energy.FullRechargeDate));
        var warning = _tournamentEndDate.AddSeconds(-config.TimeBeforeEndToShowNotification);
        if (warning > AppDateTime.UtcNow) list.Add(new SimpleNotification(Localization.Get(config.TournamentIsEndingMessageKey), warning));
        list.Add(new SimpleNotification(Localization.Get(config.TournamentHasEndedMessageKey), _tournamentEndDate));
        return list;
    }

    /// <summary>Takes the first start and the period length from the configuration; the current period moves at the next check.</summary>
    public void ProcessConfig()
    {
        var config = GetConfig();
        _firstTournamentStartDate = ParseStartDate(config.TournamentStartDate, log: true);
        _duration = config.TournamentDuration;
        if (_duration > 0) return;
        // A period of no length would put every moment in a period of its own.
        Log.Warning($"Tournament: the period length {_duration} s is not positive; using {Default.TournamentDuration} s.");
        _duration = Default.TournamentDuration;
    }

    protected override void Start()
    {
        if (_energyItem is { } energy)
        {
            energy.AmountChanged += ForwardEnergyChanged;
            energy.OnRechargeTimeChanged += ForwardRechargeTime;
        }
        _remoteConfig = App.RemoteConfig;
        if (_remoteConfig is not null) _remoteConfig.Changed += ProcessConfig;
        AppDateTime.TimeValidated += CheckTournamentStatus;
        ProcessConfig();
        CheckTournamentStatus();
    }

    protected override void Update() => _energyItem?.CheckRecharge();

    protected override void OnDestroy()
    {
        AppDateTime.TimeValidated -= CheckTournamentStatus;
        if (_remoteConfig.IsAlive()) _remoteConfig.Changed -= ProcessConfig;
    }

    private void StartNewPeriod(string id)
    {
        if (_tournamentId.Length > 0) _ = TournamentAnalytics.TournamentEventEnded(_tournamentId, _playCount);
        Player.ResetScore();
        (_lastGivenPrizeIndex, _playCount, _tournamentId) = (-1, 0, id);
    }

    private void ForwardEnergyChanged(int old, int now) => OnTournamentEnergyChanged?.Invoke(old, now);

    private void ForwardRechargeTime(TimeSpan left) => EnergyRechargeTimeChanged?.Invoke(left);

    // A text without a zone is UTC; one with a zone is honoured. An unreadable one keeps the game's first season.
    private static DateTime ParseStartDate(string? text, bool log)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date))
            return DateTime.SpecifyKind(date, DateTimeKind.Utc);
        if (log) Log.Warning($"Tournament: the first start \"{text}\" cannot be read; using {Default.TournamentStartDate}.");
        return _defaultFirstStart;
    }
}
