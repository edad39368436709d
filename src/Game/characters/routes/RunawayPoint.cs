using Engine.Core;

/// <summary>
/// A point of an escape route that the level's controller knows about. For now it only
/// registers itself; fleeing characters come with the characters.
/// </summary>
public class RunawayPoint : Component
{
    protected override void Start() => LevelController.Instance?.RegisterRunawayPoint(this);
}
