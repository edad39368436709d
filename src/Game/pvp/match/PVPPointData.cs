using Engine.Core;

/// <summary>
/// One set of stand points of a PVP arena: the born points the bots (and the player, when the
/// set has no stand points of its own) start and relive on, and the player's stand points.
/// </summary>
public class PVPPointData : Component
{
    public List<Transform> Points = [];
    public List<Transform> PlayerPoints = [];
}
