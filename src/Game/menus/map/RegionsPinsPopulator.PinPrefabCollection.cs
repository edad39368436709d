using System.Collections.ObjectModel;

namespace Menu;

public partial class RegionsPinsPopulator
{
    /// <summary>The templates looked up by kind: the first of that kind, or an empty one.</summary>
    public sealed class PinPrefabCollection(IList<PinPrefab> prefabs) : ReadOnlyCollection<PinPrefab>(prefabs)
    {
        public PinPrefab this[Region.PinType type] => this.FirstOrDefault(p => p.pinType == type);
    }
}
