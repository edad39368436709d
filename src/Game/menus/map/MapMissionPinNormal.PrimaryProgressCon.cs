using Engine.Core;
using Engine.UI;

namespace Menu;

public partial class MapMissionPinNormal
{
    /// <summary>One progress bar: the growing bar, and the full one shown once the line is done. A component, so a copied pin gets its own.</summary>
    public sealed class PrimaryProgressCon : Component
    {
        [Serialized] internal SpriteWidget? _primaryProgress;
        [Serialized] internal SpriteWidget? _primaryProgressFill;
    }
}
