using Engine.Core;

namespace Menu;

public partial class Region
{
    /// <summary>Where on the page a pin of one kind goes.</summary>
    public readonly record struct PinPosition(Transform? pinTransform, PinType pinType);
}
