/*
 * Draws one region's map page and turns taps on its pins into a change of the region's selected
 * level type and repetition index. The pins and toggles are handed in through the setters, by
 * RegionsPinsPopulator for the pages it fills, and UpdateUI copes with their absence until then.
 * UpdateUI does the drawing: it runs on enabling, through RegionPageEvents, and from Update while
 * an unlocked region still lacks its picture. Toggles are set silently while drawing, so a redraw
 * is not mistaken for a tap.
 */
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Menu;

/// <summary>
/// One page of the map carousel, bound to one region: its locked or unlocked look, its mission
/// pins and its download widget. Taps on its pins choose the region's level type; the selection
/// itself lives in the profile's region list, and the page redraws from it.
/// </summary>
public partial class Region : Component
{
    private const float RetryInterval = 2.0f;

    [Serialized] internal RegionData? _data;
    [Serialized] internal SceneObject? _lockedObject;
    [Serialized] internal RegionDownloadStatus? _downloadStatus;
    [Serialized] internal TextureWidget? _unlockedBackground;
    [Serialized] internal List<PinPosition> _regionPinsWaypoints = [];
    [Serialized] internal bool debug;

    private PinCollection? _pinCollection;
    private MapMissionPinNormal? _normalMissionPin;
    private MapMissionPinSpecial? _specialMissionPin;
    private Toggle[] _repetitionMissionTypeToggles = [];
    private Toggle? _dailyMissionTypeToggle;
    private int _regionNumber = -1;
    internal float _lastRetry;
    private Texture? _backgroundPicture;
    private RegionPageEvents? _events;

    public RegionData? Data => _data;

    /// <summary>
    /// A number of 0 or more is kept after the first read. While there is no data the result is -1,
    /// which is not kept, so the next read looks again.
    /// </summary>
    public int RegionNumber => _regionNumber >= 0 ? _regionNumber : _regionNumber = _data?.Number ?? -1;

    public PinCollection Pins => _pinCollection ??= new PinCollection(_regionPinsWaypoints);

    public List<PinPosition> PinWayPoints
    {
        get => _regionPinsWaypoints;
        set
        {
            _regionPinsWaypoints = value;
            // The collection wraps the list it was built from, so a new list needs a new wrapper;
            // Pins builds it on the next read.
            _pinCollection = null;
        }
    }

    public MapMissionPinNormal? MissionPinNormal { set => _normalMissionPin = value; }

    public MapMissionPinSpecial? MissionPinSpecial { set => _specialMissionPin = value; }

    public Toggle[] RepetitionMissionToggles { set => _repetitionMissionTypeToggles = value; }

    public Toggle? DailyMissionToggle { set => _dailyMissionTypeToggle = value; }

    public Transform? GetPinWaypoint(PinType type) => Pins[type].pinTransform;

    /// <summary>The pins' change handler; a selected pin cannot be switched off by tapping it again.</summary>
    public void ToggleValueChanged()
    {
        if (_data is null || Toggle.Current is not { } toggle || toggle.GetComponent<MapMissionPin>() is not { } pin) return;
        // Read before anything is written: it is compared with the tapped pin, and put back at the
        // end while the PVP tutorial flag is set.
        var before = _data.SelectedLevelType;
        if (before == pin.Type && _data.SelectedRepetitionIndex == pin.RepetitionIndex)
        {
            // The tap has just switched the selected pin off. It goes back on without notifying,
            // or this handler would be called again.
            toggle.Set(true, notify: false);
        }
        else if (toggle.Value)
        {
            // Reached only by a toggle that is now on; one that went off changes nothing, so the
            // selection is written by the pin gaining it.
            _data.SelectedLevelType = pin.Type;
            _data.SelectedRepetitionIndex = pin.RepetitionIndex;
        }
        // The map's PVP tutorial lets the player tap around without changing the choice.
        if (App.beTutorialMapPVP) _data.SelectedLevelType = before;
    }

    /// <summary>Unlocked regions whose pages are drawn fetch their content without being asked.</summary>
    public void DownloadRegion() => RegionPage.Download(_data, _downloadStatus);

    public void UpdateUI()
    {
        if (_data is null || App.User is not { } user) return;
        var selected = user.Regions.Selected;
        if (debug)
        {
            Log.Info("selectedRegion " + selected.Name + " " + selected.Number);
            Log.Info("currentRegion " + _data.Name + " " + _data.Number);
        }
        // When Blank returns true, nothing below runs: no names, no marks and no download.
        if (RegionPage.Blank(_data, RegionNumber, selected, _unlockedBackground, _lockedObject, _downloadStatus)) return;

        // Each page draws its own region's progress and names its own region's missions.
        _specialMissionPin?.UpdateProgress(_data);
        _normalMissionPin?.UpdateProgress(_data);
        NameLevel(_specialMissionPin, _data, LevelData.Type.Special, strip: true);
        NameLevel(_normalMissionPin, _data, LevelData.Type.Normal, strip: true);
        var type = _data.SelectedLevelType;
        var index = _data.SelectedRepetitionIndex;
        var unlocked = _data.IsUnlocked;
        // The picture is stored through the ref argument. While it stays null, Update calls this
        // method again on each frame.
        if (unlocked) RegionPage.ShowBackground(_data, _unlockedBackground, ref _backgroundPicture);
        DownloadRegion();
        // A page whose pins are not wired yet stops here, with its background and download already
        // handled. The marks below need both mission pins and at least one repetition toggle.
        if (_lockedObject is null || _normalMissionPin is null || _specialMissionPin is null || _repetitionMissionTypeToggles.Length == 0) return;

        _lockedObject.SetActive(!unlocked);
        _unlockedBackground?.SceneObject.SetActive(unlocked);
        // A locked page marks no pin, whatever level type its region has selected.
        Mark(_normalMissionPin.Toggle, _normalMissionPin, unlocked && type == LevelData.Type.Normal);
        Mark(_specialMissionPin.Toggle, _specialMissionPin, unlocked && type == LevelData.Type.Special);
        // The var pattern also matches null, so a daily toggle without a pin component still gets
        // its mark; only the pin's own settings are skipped.
        if (_dailyMissionTypeToggle is not null && _dailyMissionTypeToggle.GetComponent<MapMissionPin>() is var daily)
        {
            Mark(_dailyMissionTypeToggle, daily, unlocked && type == LevelData.Type.Daily);
            // Without daily mission data the fallback is true, so the pin is not locked.
            if (daily is not null) daily.Locked = !(App.DailyMission?.CanPlayDailyMission ?? true);
            NameLevel(daily, _data, LevelData.Type.Daily, strip: false);
        }
        // A toggle's place in the array is its repetition index: with type Repetition and index 1,
        // the second toggle goes on and the first off.
        for (var k = 0; k < _repetitionMissionTypeToggles.Length; k++)
        {
            var toggle = _repetitionMissionTypeToggles[k];
            var pin = toggle.GetComponent<MapMissionPin>();
            Mark(toggle, pin, unlocked && type == LevelData.Type.Repetition && index == k);
            if (index == k) NameLevel(pin, _data, LevelData.Type.Repetition, strip: false);
        }
    }

    /// <summary>
    /// The lambda reads the data field at each call, so the events follow whichever region the page
    /// holds at that time.
    /// </summary>
    protected override void Awake() => _events = new RegionPageEvents(() => _data, UpdateUI, followsLevel: true);

    protected override void OnEnable() => UpdateUI();

    protected override void OnDestroy() => _events?.Unsubscribe();

    protected override void Update()
    {
        if (_data is null) return;
        // The picture arrives with the downloaded content.
        if (_data.IsUnlocked && _backgroundPicture is null) UpdateUI();
        // The time of the last retry is kept per page and passed by reference, so one page's retry
        // does not delay another's.
        RegionPage.RetryFailed(_data, _downloadStatus, RetryInterval, ref _lastRetry);
    }

    private static void Mark(Toggle? toggle, MapMissionPin? pin, bool on)
    {
        // Notifying here would run ToggleValueChanged and treat the redraw as a tap.
        toggle?.Set(on, notify: false);
        if (pin is not null) pin.Selected = on;
    }

    private static void NameLevel(MapMissionPin? pin, RegionData region, LevelData.Type type, bool strip)
    {
        // SelectedLevel belongs to the region's selected type, so a pin of another type is left
        // with the name it had.
        if (pin is null || region.SelectedLevelType != type || region.SelectedLevel is not { } level) return;
        pin.LevelName = strip ? Label.StripMarkup(level.Title) : level.Title;
    }
}
