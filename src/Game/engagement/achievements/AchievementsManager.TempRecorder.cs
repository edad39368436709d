public partial class AchievementsManager
{
    /// <summary>Counts kept for the level being played.</summary>
    public sealed class TempRecorder
    {
        /// <summary>Kills during the current non-PVP level.</summary>
        public int NormalLevelKillAmount { get; set; }

        public void Reset() => NormalLevelKillAmount = 0;
    }
}
