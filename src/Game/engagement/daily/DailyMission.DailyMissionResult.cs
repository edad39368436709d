public partial class DailyMission
{
    /// <summary>How well a daily mission went: its time tier and the price cut that tier earns on the loaner weapon.</summary>
    public sealed record DailyMissionResult(int Tier, float Discount);
}
