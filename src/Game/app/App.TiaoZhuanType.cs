public sealed partial class App
{
    /// <summary>A jump between screens kept by the data manager: from the mission briefing to the arsenal.</summary>
    public enum TiaoZhuanType
    {
        None = 0,
        MissionBiefingToWuqiku = 1,
    }
}
