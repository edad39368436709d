using Framework;

namespace Menu;

/// <summary>
/// The region list's events a map page of either interface redraws on: a new selected region,
/// and for the page's own region a new level type, an unlock and, for a page that names the
/// selected level, a new selected level. Subscribed on creation; left again only while the app
/// still lives, since the list goes with it.
/// </summary>
internal sealed class RegionPageEvents
{
    private readonly UserSelf.RegionList? _regions;
    private readonly Func<RegionData?> _page;
    private readonly Action _refresh;
    private readonly bool _followsLevel;

    public RegionPageEvents(Func<RegionData?> page, Action refresh, bool followsLevel)
    {
        (_page, _refresh, _followsLevel) = (page, refresh, followsLevel);
        _regions = App.User?.Regions;
        if (_regions is null) return;
        _regions.SelectedRegionChanged += OnSelectedRegionChanged;
        _regions.RegionSelectedLevelTypeChanged += OnLevelTypeChanged;
        _regions.RegionUnlocked += OnRegionUnlocked;
        if (followsLevel) _regions.RegionSelectedLevelChanged += OnSelectedLevelChanged;
    }

    public void Unsubscribe()
    {
        if (_regions is null || !mySingleton<App>.IsValid) return;
        _regions.SelectedRegionChanged -= OnSelectedRegionChanged;
        _regions.RegionSelectedLevelTypeChanged -= OnLevelTypeChanged;
        _regions.RegionUnlocked -= OnRegionUnlocked;
        if (_followsLevel) _regions.RegionSelectedLevelChanged -= OnSelectedLevelChanged;
    }

    private bool IsOwn(RegionData region) => ReferenceEquals(region, _page());

    private void OnSelectedRegionChanged(RegionData previous, RegionData now) => _refresh();

    private void OnLevelTypeChanged(RegionData region, LevelData.Type? previous, LevelData.Type? now)
    {
        if (IsOwn(region)) _refresh();
    }

    private void OnRegionUnlocked(RegionData region)
    {
        if (IsOwn(region)) _refresh();
    }

    // Reselecting the same level matters only for repetition levels, whose content changes in place.
    private void OnSelectedLevelChanged(RegionData region, LevelData.Type? type, LevelData? previous, LevelData? now)
    {
        if (IsOwn(region) && type is { } kind && (kind == LevelData.Type.Repetition || !ReferenceEquals(previous, now))) _refresh();
    }
}
