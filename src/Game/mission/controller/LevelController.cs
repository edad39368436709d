using Engine;
using Engine.Core;
using Engine.Physics;
using Framework;

/// <summary>
/// The running mission's hub: the level being played, its live targets, the mission state and
/// result. Subclasses replace its virtual steps; every call goes through them so theirs run.
/// </summary>
public partial class LevelController : Component
{
    private static readonly RunSlot<LevelController> _instance = new();

    // The level asset outlives the level: the loader writes it before the scene loads.
    private static readonly RunSlot<LevelData> _data = new();

    [Serialized] private string _lvCode = "";

    private LevelState _state = LevelState.Briefing;
    private MissionResultState _result = MissionResultState.None;
    private bool _isWin;

    /// <summary>The running controller; null outside a level.</summary>
    public static LevelController? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>The level asset of the loaded mission scene.</summary>
    public static LevelData? Data
    {
        get => _data.Value;
        set => _data.Value = value;
    }

    /// <summary><see cref="Data"/> when set, else the level the application selected.</summary>
    public LevelData? LevelData => Data ?? App.selectLevelData as LevelData;

    public event Action<LevelState>? StateChanged;

    public LevelState State
    {
        get => _state;
        set
        {
            if (_state == value) return;
            var previous = _state;
            _state = value;
            StateChanged?.Invoke(previous);
        }
    }

    /// <summary>Writing only sets the result; the ending step follows two frames later.</summary>
    public MissionResultState MissionResult
    {
        get => _result;
        set => _result = value;
    }

    /// <summary>The localized text of this mission's <paramref name="key"/>.</summary>
    public virtual string MissionText(string key) => Localization.Get(_lvCode + key);

    public string UpperMissionText(string key) => MissionText(key).ToUpper(System.Globalization.CultureInfo.CurrentCulture);

    public bool ExistsMissionText(string key) => Localization.Exists(_lvCode + key);

    protected override void Awake()
    {
        _instance.Value = this;
        SetUpLevel();
    }

    // Disabling comes before every destruction too, so a loaned weapon never leaves the level maxed.
    protected override void OnDisable()
    {
        if (_upgraded && App.User is not null) ResetOverrideUpgrades();
    }

    protected override void OnDestroy()
    {
        Time.TimeScale = 1f;
        if (_instance.Value == this) _instance.Value = null;
        TopBarUI.Locked = false;
        DiconnectEvents();
        DisconnectProfile();
        _onFail.Value = null;
        _onWin.Value = null;
        if (_ignoreLayerCollision) Physics.IgnoreLayerCollision(PeopleLayer, PeopleLayer, false);
    }
}
