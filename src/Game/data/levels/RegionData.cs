using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649, CS0169

/// <summary>
/// A city of the map: its title, base scene, pictures and character attachments, and its levels,
/// sorted at load into one list per kind. It owns the selected kind, its unlock, the time it was
/// last played and the request for its content, and forwards every level event, tagged with the
/// level's kind, to the player's region list.
/// </summary>
public partial class RegionData : DataAsset, ISaveable, ITitled
{
    // A request for the region's content lapses after this many days without play.
    private const double RequestLifetimeDays = 3.0;

    [Serialized, JsonInclude] private string _title = "";
    [Serialized, JsonInclude] private string _sceneName = "";
    [Serialized, JsonInclude] private string _uniqueId = "";
    [Serialized, JsonInclude] private List<NormalLevelData> _normalLevelsData = [];
    [Serialized, JsonInclude] private List<SpecialLevelData> _specialLevelsData = [];
    [Serialized, JsonInclude] private List<LevelData> _repetitionLevelsData = [];
    [Serialized, JsonInclude] private List<DailyMissionData> _dailyLevelsData = [];
    [Serialized, JsonInclude] private List<LevelData> _tournamentLevelData = [];
    [Serialized, JsonInclude] private List<LevelData> _timeEventLevelData = [];
    [Serialized, JsonInclude] private List<LevelData> _pvpLevelData = [];
    [Serialized, JsonInclude] private int _basePrimaryReward;
    [Serialized, JsonInclude] private float _incrementalPrimaryReward;
    [Serialized, JsonInclude] private int _baseSpecOpsReward;
    [Serialized, JsonInclude] private float _incrementalSpecOpsReward;
    [Serialized, JsonInclude] private ResourceRef<Texture> _regionPreviewPortrait;
    [Serialized, JsonInclude] private string _backgroundPictureName = "";
    [Serialized, JsonInclude] private string _homePictureName = "";
    [Serialized, JsonInclude] private GlobalAttachments _manGlobalAttachments = new();
    [Serialized, JsonInclude] private GlobalAttachments _womanGlobalAttachments = new();
    [Serialized, JsonInclude] private bool _includeInBuild;
    // Sorted by kind, which is the map order of the lists.
    private readonly SortedDictionary<LevelData.Type, LevelList> _levels = [];
    private LevelData.Type? _selectedLevelType;
    private bool _isUnlocked;
    private bool _isRequested;
    private int _nomalLevelIndex;
    private int _specialLevelIndex;
    private DateTime _lastTimePlayed;

    /// <summary>A locked region became unlocked.</summary>
    public event Action? Unlocked;

    public event Action<LevelData.Type, LevelData>? LevelCompleted;

    public event Action<LevelData.Type, LevelData>? LevelWillWin;

    public event Action<LevelData.Type, LevelData>? LevelWon;

    public event Action<LevelData.Type, LevelData>? LevelFailed;

    /// <summary>The selected level changed: the selected kind, the previous level, the new one.</summary>
    public event Action<LevelData.Type?, LevelData?, LevelData?>? SelectedLevelChanged;

    /// <summary>The selected kind changed: previous kind, new kind.</summary>
    public event Action<LevelData.Type?, LevelData.Type?>? SelectedLevelTypeChanged;

    /// <summary>Gives the region's position on the map; set by the player's region list.</summary>
    [JsonIgnore]
    public Func<RegionData, int>? NumberProvider { get; set; }

    public string Title => Localization.Get(_title);

    public string TitleKey => _title;

    public string UniqueId => _uniqueId;

    public string SceneName => _sceneName;

    public string BackgroundPictureName => _backgroundPictureName;

    public string HomePictureName => _homePictureName;

    public ResourceRef<Texture> RegionPreviewPortraitRef => _regionPreviewPortrait;

    public Texture? RegionPreviewPortrait => _regionPreviewPortrait.Load();

    public GlobalAttachments ManGlobalAttachments => _manGlobalAttachments;

    public GlobalAttachments WomanGlobalAttachments => _womanGlobalAttachments;

    public bool IncludedInBuild => _includeInBuild;

    public DateTime LastTimePlayed => _lastTimePlayed;

    public int Number => NumberProvider!(this);

    public LevelList NormalLevels => _levels[LevelData.Type.Normal];

    public LevelList SpecialLevels => _levels[LevelData.Type.Special];

    public LevelList RepetitionLevels => _levels[LevelData.Type.Repetition];

    public LevelList DailyLevels => _levels[LevelData.Type.Daily];

    public LevelList TournamentLevels => _levels[LevelData.Type.WorldTour];

    public LevelList TimeLimitedEventLevels => _levels[LevelData.Type.TimeEvent];

    public LevelList this[LevelData.Type type] => _levels[type];

    /// <summary>The one list holding the level, or null.</summary>
    public LevelList? this[LevelData level] => _levels.Values.SingleOrDefault(list => list.Contains(level));

    public LevelData MainRepetitionLevelData => _repetitionLevelsData[0];

    /// <summary>Every level, kind by kind in map order.</summary>
    public List<LevelData> AllLevels => _levels.Values.SelectMany(list => list).ToList();

    /// <summary>A region without special-operations missions has nothing to play and stays locked.</summary>
    public bool IsEmpty => SpecialLevels.Count == 0;

    public bool IsUnlocked => !IsEmpty && (Number == 0 || _isUnlocked || LevelData.UnlockAllLevels);

    public bool RegionCompleted => NormalLevels.IsAllCompleted && SpecialLevels.IsAllCompleted;

    /// <summary>The player asked for the region's content; the request lapses 3 days after the last play.</summary>
    public bool IsRequested
    {
        get
        {
            if ((AppDateTime.UtcNow - _lastTimePlayed).TotalDays > RequestLifetimeDays) _isRequested = false;
            return _isRequested;
        }
        set
        {
            _isRequested = value;
            if (value) _lastTimePlayed = AppDateTime.UtcNow;
        }
    }

    public Texture? BackgroundPicture => App.Bundles?.LoadAsset<Texture>(_backgroundPictureName);

    public Texture? HomePicture => _homePictureName.Length == 0 ? null : App.Bundles?.LoadAsset<Texture>(_homePictureName);

    public bool HasCustomHomePicture => _homePictureName.Length > 0;

    public bool IsCached => App.Bundles?.IsRegionCached(this) ?? true;

    public bool IsReady => App.Bundles?.IsRegionReady(this, null) ?? true;

    public bool IsSceneryCached => App.Bundles?.IsSceneryCached(_sceneName) ?? true;

    // A region's content is never let go for being idle.
    public bool ShouldKeepCached => true;

    public bool IsReadyLevel(LevelData level) => App.Bundles?.IsRegionReady(this, level) ?? true;

    /// <summary>Asks for the region's content (for a level, or the region alone); true when all of it is ready now.</summary>
    public bool Request(LevelData? level) => App.Bundles?.RequestRegion(this, level) ?? true;

    public void Cache() => App.Bundles?.CacheRegion(this);

    public void Uncache() => App.Bundles?.UncacheRegion(this);

    public bool Contains(LevelList list) => _levels.ContainsValue(list);

    /// <summary>The lists in map order.</summary>
    public IEnumerator<LevelList> GetEnumerator() => _levels.Values.GetEnumerator();

    /// <summary>Stamps the time of play, which keeps a request for the content alive.</summary>
    public void OnLevelPlayed(LevelData level) => _lastTimePlayed = AppDateTime.UtcNow;

    public LevelData? FindUniqueIdLevel(string id) =>
        _levels.Values.Select(list => list[id]).FirstOrDefault(level => level is not null);

    /// <summary>Opens the region and selects its campaign; only the first time raises anything.</summary>
    public void Unlock()
    {
        if (IsEmpty) return;
        var wasUnlocked = IsUnlocked;
        _isUnlocked = true;
        if (wasUnlocked) return;
        Unlocked?.Invoke();
        SelectedLevelType = LevelData.Type.Normal;
    }

    /// <summary>The bought unlock: wins every campaign and special-operations mission in order, each with its reward.</summary>
    public void UnlockRegion()
    {
        foreach (var level in NormalLevels) level.Win();
        foreach (var level in SpecialLevels) level.Win();
        App.SaveGame();
    }

    /// <summary>The first open campaign mission, else the first open special-operations mission, else the main repeatable one.</summary>
    public LevelData GetRegionDefaultLevel() =>
        NormalLevels.FirstOrDefault(level => !level.IsCompleted)
        ?? SpecialLevels.FirstOrDefault(level => !level.IsCompleted)
        ?? MainRepetitionLevelData;

    protected override void OnEnable()
    {
        Add(LevelData.Type.Normal, [.. _normalLevelsData]);
        Add(LevelData.Type.Special, [.. _specialLevelsData]);
        Add(LevelData.Type.Repetition, [.. _repetitionLevelsData]);
        Add(LevelData.Type.Daily, [.. _dailyLevelsData]);
        Add(LevelData.Type.WorldTour, _tournamentLevelData);
        Add(LevelData.Type.TimeEvent, _timeEventLevelData);
        Add(LevelData.Type.PVP, _pvpLevelData);
    }

    protected override void OnDisable()
    {
        NumberProvider = null;
        _isUnlocked = false;
        _isRequested = false;
        _levels.Clear();
        _selectedLevelType = null;
        _nomalLevelIndex = 0;
        _specialLevelIndex = 0;
        _lastTimePlayed = default;
        Unlocked = null;
        LevelCompleted = null;
        LevelWillWin = null;
        LevelWon = null;
        LevelFailed = null;
        SelectedLevelChanged = null;
        SelectedLevelTypeChanged = null;
    }

    private void Add(LevelData.Type type, List<LevelData> levels)
    {
        var list = new LevelList(this, levels);
        _levels[type] = list;
        foreach (var level in list) level.LevelType = type;
        list.LevelCompleted += level => LevelCompleted?.Invoke(type, level);
        list.LevelWillWin += level => LevelWillWin?.Invoke(type, level);
        list.LevelWon += level => LevelWon?.Invoke(type, level);
        list.LevelFailed += level => LevelFailed?.Invoke(type, level);
        list.SelectedChanged += (previous, selected) => SelectedLevelChanged?.Invoke(type, previous, selected);
    }
}
