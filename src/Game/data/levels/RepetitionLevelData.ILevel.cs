public partial class RepetitionLevelData
{
    /// <summary>One variant of a repeatable mission.</summary>
    public interface ILevel
    {
        LevelData.MissionInfo MissionInfo { get; }
    }
}
