public abstract partial class LevelData
{
    /// <summary>The kind of a level, stamped on it by the region list that holds it.</summary>
    public enum Type
    {
        Normal = 0,
        Special = 1,
        Repetition = 2,
        Daily = 3,
        WorldTour = 4,
        TimeEvent = 5,
        PVP = 6,
        SinglePVP = 7,
    }
}
