public abstract partial class LevelData
{
    /// <summary>The keys of a level's saved section.</summary>
    public enum SaveTag
    {
        UniqueId = 0,
        Completed = 1,
        NumberOfWins = 2,
        NumberOfFails = 3,
        NumberOfStarts = 4,
        NumberOfAttempts = 5,
    }
}
