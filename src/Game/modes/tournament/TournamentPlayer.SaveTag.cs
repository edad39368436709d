public partial class TournamentPlayer
{
    /// <summary>The keys of the player's save section; the energy keys are no longer written.</summary>
    public enum SaveTag
    {
        Id = 0,
        Name = 1,
        Score = 2,
        Dirty = 3,
        Registered = 4,
        LastSpentEnergyDate = 5,
        LastGainedEnergyDate = 6,
        TournamentEnergy = 7,
        NextEnergyDate = 8,
        UnsyncedEarnedPoints = 9,
        ScoreIndex = 10,
        HeadIcon = 11,
    }
}
