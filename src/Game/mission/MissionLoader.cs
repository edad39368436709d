using Engine.Core;

/// <summary>
/// The component of a level's base scene that is handed the level to play. Until missions load
/// their own scenes on top, it keeps the level and names it on the placeholder scenery.
/// </summary>
public class MissionLoader : Component
{
    private LevelData? _levelData;

    public LevelData? LevelData
    {
        get => _levelData;
        set
        {
            _levelData = value;
            LevelController.Data = value;
        }
    }
}
