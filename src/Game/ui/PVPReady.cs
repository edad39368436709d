using Engine.Core;

namespace Menu;

/// <summary>The panel before a PVP match; scene switches hide its match object.</summary>
public class PVPReady : Component
{
    public SceneObject? pvpMatch;
}
