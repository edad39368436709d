using Engine;

public sealed partial class App
{
    /// <summary>
    /// The city is in but its mission scene does not exist: the player gets the start's energy
    /// back and returns to the menus instead of standing in an empty city.
    /// </summary>
    public static void MissionSceneMissing(LevelData level, string scene)
    {
        Log.Error("Mission scene missing: " + scene);
        Instance?.Road.MissionSceneMissing(level);
    }
}
