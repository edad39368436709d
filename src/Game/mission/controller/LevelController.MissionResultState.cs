public partial class LevelController
{
    /// <summary>
    /// None is zero, so a result never assigned reads as None.
    /// </summary>
    public enum MissionResultState
    {
        None = 0,
        Win = 1,
        Fail = 2,
    }
}
