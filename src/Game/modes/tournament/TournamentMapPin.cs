using System.Globalization;
using Engine;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The tournament's pin on the map, from the second city on: it counts down to the first period
/// or shows the time left in the current one, and opens the tournament screen. Offline it shows
/// so and stays locked. While it shows, its countdown is what moves the tournament on to the
/// next period.
/// </summary>
public class TournamentMapPin : Component
{
    public const string ScreensName = "Screens";
    public const string ScreenName = "Tournament";

    [Serialized] internal Label? _labelTimeLeft;
    [Serialized] internal SceneObject? _hint;
    [Serialized] internal SceneObject? _lockMask;
    [Serialized] internal Button? _pinButton;
    [Serialized] internal string _tournamentWilLBeginIn = "TournamentWillStartTimeKey";
    private DateTime _firstTournamentDate;
    private bool _isPinEnabled;
    private TournamentManager? _manager;
    private RemoteConfig? _remoteConfig;

    /// <summary>From the second city on, and only while the configuration lets the player in.</summary>
    public static bool CanShow => App.User?.Regions.Top is { Number: > 0 } && TournamentManager.IsEnabled();

    public bool HasTournamentStarted => AppDateTime.UtcNow > _firstTournamentDate;

    /// <summary>Pressable: the trusted clock is running.</summary>
    public bool IsPinEnabled => _isPinEnabled;

    public void UpdatePinState()
    {
        SceneObject.SetActive(CanShow);
        _isPinEnabled = AppDateTime.Validated;
        if (!_isPinEnabled && _labelTimeLeft is not null) _labelTimeLeft.Text = Localization.Get("OfflineTopBar");
        _lockMask?.SetActive(!_isPinEnabled);
        if (_pinButton is not null) _pinButton.IsEnabled = _isPinEnabled;
    }

    public void ShowTournamentTimeLeftBeforeStart(TimeSpan timeLeft)
    {
        if (_labelTimeLeft is not null)
            _labelTimeLeft.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(_tournamentWilLBeginIn), Utils.FormatTimeSpanShorter(timeLeft));
        if (_pinButton is not null) _pinButton.IsEnabled = false;
    }

    public void SetActive(bool enabled) => SceneObject.SetActive(enabled);

    public void OnClickTournamentMapPin() => TournamentAnalytics.TournamentPinClicked();

    protected override void Start()
    {
        _manager = App.TournamentManager;
        if (_pinButton is not null)
        {
            if (FindScreen() is { } opener && _pinButton.Clicked.Count == 0) _pinButton.Clicked.Add(opener);
            _pinButton.Clicked.Add(OnClickTournamentMapPin);
        }
        SceneObject.SetActive(CanShow);
        AppDateTime.OnValidationChanged += UpdatePinState;
        _remoteConfig = App.RemoteConfig;
        if (_remoteConfig is not null) _remoteConfig.Changed += UpdatePinState;
        _firstTournamentDate = TournamentManager.FirstTournamentDate;
        UpdatePinState();
    }

    protected override void Update()
    {
        if (!_isPinEnabled || _manager is null) return;
        if (!HasTournamentStarted)
        {
            ShowTournamentTimeLeftBeforeStart(_firstTournamentDate - AppDateTime.UtcNow);
            return;
        }
        if (_pinButton is not null && _pinButton.IsEnabled != _isPinEnabled) _pinButton.IsEnabled = _isPinEnabled;
        if (_labelTimeLeft is not null) _labelTimeLeft.Text = Utils.FormatTimeSpanShorter(_manager.TournamentTimeLeft());
    }

    protected override void OnDestroy()
    {
        AppDateTime.OnValidationChanged -= UpdatePinState;
        if (_remoteConfig.IsAlive()) _remoteConfig.Changed -= UpdatePinState;
    }

    // The pin opens the screen named "Tournament" under the menu control's "Screens"; a scene without them gets a pin that only reports its clicks.
    private Action? FindScreen()
    {
        var control = EngineObject.FindObjectOfType<Menu.Control>(includeInactive: true);
        var screen = control?.Transform.Find(ScreensName)?.Find(ScreenName)?.SceneObject.GetComponent<Menu.Screen>();
        if (control is not null && screen is not null) return () => control.ShowScreen(screen);
        Log.Warning($"TournamentMapPin: no \"{ScreensName}/{ScreenName}\" screen under a menu control in this scene; the pin opens nothing.");
        return null;
    }
}
