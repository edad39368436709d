using Engine.Content;

public partial class Bundles
{
    public bool RequestRegion(RegionData region, LevelData? level)
    {
        if (_manifest is null) return false;
        var ready = true;
        foreach (var state in RegionStates(region, level)) ready &= Request(state);
        return ready;
    }

    /// <summary>Queues the region's content for the cache; true when all of it was cached already.</summary>
    public bool CacheRegion(RegionData region)
    {
        if (_manifest is null) return false;
        var cached = true;
        foreach (var state in RegionStates(region, null)) cached &= Cache(state);
        return cached;
    }

    public bool IsRegionCached(RegionData region) => _manifest is not null && RegionStates(region, null).All(s => s.IsCached);

    public bool IsSceneryCached(string sceneName) => _manifest is not null && Scenery(sceneName).All(s => s.IsCached);

    public bool IsRegionReady(RegionData region, LevelData? level) =>
        _manifest is not null && RegionStates(region, level).All(s => s.IsReady);

    public BundlesDownloadState GetRegionDownloadState(RegionData region) =>
        _manifest is null ? _noBundles : GetDownloadState(RegionStates(region, null));

    /// <summary>
    /// Unloads the region's content and deletes it from the cache; its scenery too, unless the
    /// player's copy of the region is to stay cached. Regions shipped with the game stay.
    /// </summary>
    public void UncacheRegion(RegionData region)
    {
        var found = App.User?.Regions.LastOrDefault(r => r.SceneName == region.SceneName);
        if (found is null || !ContentCache.Ready || _manifest is null || region.IncludedInBuild) return;
        var keep = found.ShouldKeepCached;
        var folders = new HashSet<string>(StringComparer.Ordinal);
        var states = RegionContent(region, null);
        if (!keep) states.AddRange(Scenery(region.SceneName));
        foreach (var state in states)
        {
            folders.Add(ContentCache.FolderName(state.Bundle.Name));
            state.Unload();
        }
        ContentCache.DeleteFolders(folders);
    }
}
