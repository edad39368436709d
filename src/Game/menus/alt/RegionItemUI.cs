using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// One page of the alternative map, bound to one region: its locked or unlocked look and its
/// mission pins, marked from the region's selection. Pages far from the selected region are left
/// blank, and the pages drawn fetch their region's content.
/// </summary>
public class RegionItemUI : Component
{
    private const float RetryInterval = 2.0f;

    public SceneObject? _content;
    public SceneObject? _wait;
    public SceneObject? _lockedObject;
    public RawImage? _unlockedBackground;
    public RegionDownloadStatus? _downloadStatus;
    public Transform? _pinsRoot;

    private RegionData? _data;
    private Texture? _backgroundPicture;
    private float _lastRetry;
    private RegionPageEvents? _events;

    public RegionData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _backgroundPicture = null;
        }
    }

    /// <summary>The page's pins, in their order under the pin root, hidden ones included.</summary>
    public List<UMapMissionPin> Pins => [.. (_pinsRoot ?? Transform).SceneObject.GetComponentsInChildren<UMapMissionPin>(includeInactive: true)];

    /// <summary>While waiting the page shows its waiting look in place of its content.</summary>
    public void SetWait(bool wait)
    {
        _content?.SetActive(!wait);
        _wait?.SetActive(wait);
    }

    public void DownloadRegion() => RegionPage.Download(_data, _downloadStatus);

    public void UpdateUI()
    {
        if (_data is null || App.User is not { } user) return;
        var selected = user.Regions.Selected;
        if (RegionPage.Blank(_data, _data.Number, selected, _unlockedBackground, _lockedObject, _downloadStatus)) return;
        var unlocked = _data.IsUnlocked;
        if (unlocked) RegionPage.ShowBackground(_data, _unlockedBackground, ref _backgroundPicture);
        DownloadRegion();
        _lockedObject?.SetActive(!unlocked);
        _unlockedBackground?.SceneObject.SetActive(unlocked);
        var title = selected.SelectedLevel?.Title;
        foreach (var pin in Pins)
        {
            var on = unlocked && pin.Type == _data.SelectedLevelType && pin.RepetitionIndex == _data.SelectedRepetitionIndex;
            pin.Toggle?.Set(on, notify: false);
            pin.Selected = on;
            if (title is not null) pin.LevelName = title;
        }
    }

    protected override void Awake() => _events = new RegionPageEvents(() => _data, UpdateUI, followsLevel: false);

    protected override void OnEnable() => UpdateUI();

    protected override void OnDestroy() => _events?.Unsubscribe();

    protected override void Update()
    {
        if (_data is null) return;
        if (_data.IsUnlocked && _backgroundPicture is null && _data.BackgroundPicture is not null) UpdateUI();
        RegionPage.RetryFailed(_data, _downloadStatus, RetryInterval, ref _lastRetry);
    }
}
