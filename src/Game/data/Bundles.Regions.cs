public partial class Bundles
{
    // Every region's content ships with the game for now, so it is always ready and cached.

    public bool IsRegionCached(RegionData region) => true;

    public bool IsRegionReady(RegionData region, LevelData? level) => true;

    public bool IsSceneryCached(string sceneName) => true;

    /// <summary>Asks for the region's content (for a level, or the region alone); true when all of it is ready now.</summary>
    public bool RequestRegion(RegionData region, LevelData? level) => true;

    public void CacheRegion(RegionData region)
    {
    }

    public void UncacheRegion(RegionData region)
    {
    }
}
