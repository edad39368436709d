namespace UserSelf;

public partial class RegionList
{
    /// <summary>The list's own key in its section; the regions are stored under their unique ids.</summary>
    public enum SaveTag
    {
        SelectIndex = 0,
    }
}
