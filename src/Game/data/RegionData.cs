/// <summary>
/// A region of the map. For now its id, whether it is unlocked and its normal and spec-ops levels
/// in order; the other kinds, saving and the region's downloadable content come with the regions.
/// </summary>
public class RegionData
{
    public RegionData(string uniqueId, bool unlocked, IEnumerable<LevelData> normalLevels, IEnumerable<SpecialLevelData>? specialLevels = null)
    {
        UniqueId = uniqueId;
        IsUnlocked = unlocked;
        NormalLevels = normalLevels.ToList();
        SpecialLevels = specialLevels?.ToList() ?? [];
    }

    public string UniqueId { get; }

    public bool IsUnlocked { get; set; }

    public IReadOnlyList<LevelData> NormalLevels { get; }

    public IReadOnlyList<SpecialLevelData> SpecialLevels { get; }

    /// <summary>A new list of every level, kind by kind: normal, then spec-ops.</summary>
    public List<LevelData> AllLevels => [.. NormalLevels, .. SpecialLevels];

    /// <summary>
    /// Asks for the region's content (for a level, or the region alone). Everything ships with the
    /// game for now, so the content is ready at once and the answer is true.
    /// </summary>
    public static bool Request(RegionData region, LevelData? level) => true;
}
