using Engine.Core;

namespace Menu;

/// <summary>
/// The presentation played before a first-time special-operations level. For now it only shows
/// itself and runs until <see cref="Finish"/>; its sequence comes with the special modes.
/// </summary>
public class SpecOpsPresentation : Component
{
    public bool Running { get; private set; }

    public LevelData? Level { get; private set; }

    public void ShowStart(SpecialLevelData level)
    {
        Level = level;
        Running = true;
        SceneObject.SetActive(true);
    }

    public void Finish()
    {
        Running = false;
        SceneObject.SetActive(false);
    }
}
