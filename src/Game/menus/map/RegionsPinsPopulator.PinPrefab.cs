using Engine.Core;

namespace Menu;

public partial class RegionsPinsPopulator
{
    /// <summary>The template of one kind of pin.</summary>
    public readonly record struct PinPrefab(SceneObject? pinInstance, Region.PinType pinType);
}
