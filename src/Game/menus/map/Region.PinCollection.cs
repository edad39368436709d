using System.Collections.ObjectModel;

namespace Menu;

public partial class Region
{
    /// <summary>A page's pin anchors, looked up by kind: the first of that kind, or an empty one.</summary>
    public sealed class PinCollection(IList<PinPosition> positions) : ReadOnlyCollection<PinPosition>(positions)
    {
        public PinPosition this[PinType type] => this.FirstOrDefault(p => p.pinType == type);
    }
}
