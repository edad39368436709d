namespace UserSelf;

/// <summary>
/// The player's map: the regions in map order. For now it answers which region is the top one;
/// selection, history, the level events and saving come with region progress.
/// </summary>
public class RegionList
{
    private readonly List<RegionData> _regions;

    public RegionList(IEnumerable<RegionData> regions) => _regions = regions.ToList();

    public int Count => _regions.Count;

    public RegionData this[int index] => _regions[index];

    /// <summary>The last unlocked region in map order, or null.</summary>
    public RegionData? Top => _regions.LastOrDefault(region => region.IsUnlocked);
}
