public partial class FinishLevelRewardVideoInteractor
{
    /// <summary>The remote section "FinishLevelRewardVideoInteractor"; its defaults hold while the server sends none.</summary>
    public sealed class Config
    {
        public bool Enabled { get; set; }

        public int MinMission { get; set; } = 6;

        public int MinMissionsStartsAfterSessionBegin { get; set; } = 3;

        public int MaxMissionsStartsAfterSessionBegin { get; set; } = 5;

        public int MinMissionsStartsAfterVideo { get; set; } = 5;

        public int MaxMissionsStartsAfterVideo { get; set; } = 8;
    }
}
