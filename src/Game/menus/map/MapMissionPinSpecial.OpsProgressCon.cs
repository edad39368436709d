using Engine.Core;

namespace Menu;

public partial class MapMissionPinSpecial
{
    /// <summary>One operation's slot: the slot itself, its won mark and the mark of a finished line. A component, so a copied pin gets its own.</summary>
    public sealed class OpsProgressCon : Component
    {
        [Serialized] internal SceneObject? _progressShow;
        [Serialized] internal SceneObject? _progress;
        [Serialized] internal SceneObject? _progressFill;
    }
}
