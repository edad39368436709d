using Engine.Core;

/// <summary>
/// A point of a walking route that the level's controller knows about. For now it only
/// registers itself; the links and the walkers that follow them come with the characters.
/// </summary>
public class LinkedWaypoint : Component
{
    protected override void Start() => LevelController.Instance?.RegisterLinkedWaypoint(this);
}
