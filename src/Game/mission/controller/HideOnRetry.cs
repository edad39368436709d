using Engine.Core;

/// <summary>
/// Removes its object (an obstacle, a distraction) once the player has failed the level enough
/// times in a row with a weapon fit for it.
/// </summary>
public class HideOnRetry : Component
{
    [Serialized] private int _retriesToHide;

    public int RetriesToHide
    {
        get => _retriesToHide;
        set => _retriesToHide = value;
    }

    protected override void Start()
    {
        if (LevelController.Instance?.LevelData is { } level && level.NumberOfRecentFails >= _retriesToHide && RetryHelp.WeaponFits(level))
            Destroy(SceneObject);
    }
}
