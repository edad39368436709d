using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// Runs the time-limited events from the application object: picks the configured event, applies
/// remote expiry overrides, opens the event to the player, lends its prize weapons while it is
/// open, grants a completed sub-event's weapon and keeps each event's saved flag. The map pin and
/// the event screen are its views; with the configuration's defaults no event is open.
/// </summary>
public partial class TimeLimitedEventInteractor : Component, ISaveable, INotificationScheduler
{
    public const string ConfigSection = "TimeLimitedEvent";

    private static readonly RunSlot<Config> _default = new();

    [Serialized] internal int missionsCount = 30;
    [Serialized] internal List<TimeLimitedEventData> _events = [];
    private TimeLimitedEventData? _currentEvent;
    private RemoteConfig? _remoteConfig;

    /// <summary>Raised after the current event was chosen again.</summary>
    public event Action? OnEventChanged;

    /// <summary>The section's defaults, made on first use in each run.</summary>
    public static Config Default => _default.Value ??= new Config();

    /// <summary>Wins needed per sub-event, also the denominator of the mission counter.</summary>
    public int MissionsCount => missionsCount;

    /// <summary>The designer's events, in list order.</summary>
    public List<TimeLimitedEventData> Events
    {
        get => _events;
        set => _events = value;
    }

    public TimeLimitedEventData? CurrentEvent => _currentEvent;

    /// <summary>The configuration's switch alone; see <see cref="Enabled"/> for whether the player may play.</summary>
    public bool IsEnabled => GetConfig().Enabled;

    public bool HasEverEntered
    {
        get => _currentEvent?.HasEverEntered ?? false;
        set
        {
            if (_currentEvent is not null) _currentEvent.HasEverEntered = value;
        }
    }

    public bool IsSingleEvent => _currentEvent?.Subevents.Count == 1;

    public DateTime ExpiresAt => _currentEvent?.ExpiresAt ?? DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    public bool IsExpired => _currentEvent?.IsExpired ?? true;

    public WeaponData? Weapon => _currentEvent?.PrizeWeapon;

    public RepetitionLevelData? Level => _currentEvent?.LevelData;

    public int LastUnlockedMission => _currentEvent?.LastUnlockedMission ?? 0;

    public int CurrentMission => LastUnlockedMission;

    /// <summary>Negative once the current sub-event has closed.</summary>
    public TimeSpan TimeLeft => ExpiresAt - AppDateTime.UtcNow;

    public static Config GetConfig() => App.RemoteConfig?.Get<Config>(ConfigSection) ?? Default;

    /// <summary>
    /// Whether the player may play the event now. It hides the component's own switch only on this
    /// type; the engine reaches that switch through the base.
    /// </summary>
    public new bool Enabled()
    {
        if (!GetConfig().Enabled || AppDateTime.Invalid || IsExpired) return false;
        if (App.User?.Regions is not { Count: > 0 } regions) return false;
        var first = regions[0];
        if (first.NormalLevels.Top is { } top && top.Number >= GetConfig().LevelToShow) return true;
        return first.SpecialLevels.Count > 0 && first.SpecialLevels[0].IsCompleted;
    }

    /// <summary>Chooses the configured event (the first one when none matches), applies the expiry overrides and tells the views.</summary>
    public void UpdateCurrentEvent()
    {
        var config = GetConfig();
        _currentEvent = GetEvent(config.Type) ?? _events.FirstOrDefault();
        if (_currentEvent is not null)
        {
            var subevents = _currentEvent.Subevents;
            for (var i = 0; i < subevents.Count && i < config.SubEvents.Count; i++)
            {
                var expiresAt = config.SubEvents[i]?.ExpiresAt;
                if (!string.IsNullOrEmpty(expiresAt)) subevents[i].StringExpiresAt = expiresAt;
            }
        }
        UpdateWeaponsAvailability();
        OnEventChanged?.Invoke();
    }

    /// <summary>The current event's prize weapons are obtainable exactly while the event is open.</summary>
    public void UpdateWeaponsAvailability()
    {
        if (_currentEvent is null) return;
        var open = Enabled();
        foreach (var weapon in _currentEvent.AllWeapons) weapon.ForceAvailable = open;
    }

    /// <summary>Gives every sub-event of every event the same number of wins to complete, checking the designer data on the way.</summary>
    public void PopulateSubeventsBounds()
    {
        if (_events.Count == 0) Log.Error("TimeLimitedEvent: no events are set; the event stays closed.");
        foreach (var data in _events)
        {
            if (data.Subevents.Count == 0) Log.Error($"TimeLimitedEvent: the event {data.EventId} has no sub-events; it counts as expired.");
            foreach (var subevent in data.Subevents)
            {
                subevent.WinsToComplete = missionsCount;
                // Reading the date now reports a bad expiry text at start-up, not when a player opens the screen.
                _ = subevent.ExpiresAt;
            }
        }
    }

    public bool IsRequirementMet()
    {
        var tier = _currentEvent?.TierRequirement ?? 0;
        return App.User?.AllWeapons.Any(weapon => weapon.Owned && weapon.MaxTier >= tier) ?? false;
    }

    public TimeLimitedEventData? GetEvent(string name) =>
        _events.FirstOrDefault(data => string.Equals(data.EventId, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Grants the current sub-event's weapon once its mission was won often enough; true when it did.</summary>
    public bool HasFirstTimeFinished()
    {
        if (_currentEvent?.CurrentSubEvent is not { IsComplete: true, PrizeWeapon: { Amount: 0 } weapon }) return false;
        weapon.Amount++;
        if (App.User is { } user && user.CanSelectWeapon(weapon)) user.SelectedWeapon = weapon;
        App.SaveGame();
        return true;
    }

    public void UpdateSelectedLevel()
    {
        if (Level is { } level && App.User is { } user) user.Regions.SelectedLevel = level;
    }

    /// <summary>The event screen opened: the event counts as entered and its level is the one the missions panel starts.</summary>
    public void OnUIEntered()
    {
        HasEverEntered = true;
        UpdateSelectedLevel();
    }

    /// <summary>The event screen closed: the level selected before it comes back.</summary>
    public void OnUIExited()
    {
        if (App.User is not { } user) return;
        if (Level?.Region is { } region) region.SelectedLevelType = LevelData.Type.Normal;
        user.Regions.SelectedLevel = user.Regions.PreviousSelectedLevel(pop: true);
    }

    public IEnumerable<SimpleNotification> Notifications()
    {
        if (!IsEnabled) return [];
        var list = new List<SimpleNotification>();
        foreach (var entry in GetConfig().Notifications)
        {
            if (entry is null) continue;
            var utc = TimeLimitedSubEventData.Parse(entry.Date);
            list.Add(new SimpleNotification(entry.Message, DeviceLocalTime.ToLocal(utc)));
        }
        return list;
    }

    protected override void Awake() => OnEventChanged += () => { };

    protected override void Start()
    {
        PopulateSubeventsBounds();
        UpdateCurrentEvent();
        UpdateWeaponsAvailability();
        _remoteConfig = App.RemoteConfig;
        if (_remoteConfig is not null) _remoteConfig.Changed += UpdateCurrentEvent;
        App.MenusLoaded += UpdateWeaponsAvailability;
    }

    protected override void OnDestroy()
    {
        if (_remoteConfig.IsAlive()) _remoteConfig.Changed -= UpdateCurrentEvent;
        App.MenusLoaded -= UpdateWeaponsAvailability;
    }
}
