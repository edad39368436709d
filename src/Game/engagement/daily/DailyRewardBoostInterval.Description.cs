public partial class DailyRewardBoostInterval
{
    /// <summary>Whether the map's banner tells of the boost; off in this build, settable by whoever runs one.</summary>
    public bool ShouldShowEventDescription { get; set; }
}
