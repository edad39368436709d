using Engine.Core;

namespace Menu;

/// <summary>The panel before a PVP match; scene switches hide its match display, and the back key waits while it shows.</summary>
public class PVPReady : Component
{
    public SceneObject? _pvpMatch;

    /// <summary>Brings the lobby back, for screens that were opened from it.</summary>
    public void Show() => SceneObject.SetActive(true);
}
