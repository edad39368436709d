using Engine.Core;

/// <summary>
/// A destructible object of the level. So far it only stands in the level's list of them, which
/// characters seeking something to shoot at read; what a hit does to it comes with the level objects.
/// </summary>
public class Hitable : Component
{
    protected override void Start() => LevelController.Instance?.RegisterHitable(this);

    protected override void OnDestroy() => LevelController.Instance?.RemoveHitable(this);
}
