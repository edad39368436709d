/// <summary>
/// A region of the map. For now its id, whether it is unlocked and its normal levels in order;
/// special levels, saving and the region's downloadable content come with the regions.
/// </summary>
public class RegionData
{
    public RegionData(string uniqueId, bool unlocked, IEnumerable<LevelData> normalLevels)
    {
        UniqueId = uniqueId;
        IsUnlocked = unlocked;
        NormalLevels = normalLevels.ToList();
    }

    public string UniqueId { get; }

    public bool IsUnlocked { get; set; }

    public IReadOnlyList<LevelData> NormalLevels { get; }

    /// <summary>
    /// Asks for the region's content (for a level, or the region alone). Everything ships with the
    /// game for now, so the content is ready at once and the answer is true.
    /// </summary>
    public static bool Request(RegionData region, LevelData? level) => true;
}
