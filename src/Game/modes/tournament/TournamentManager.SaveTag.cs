public partial class TournamentManager
{
    /// <summary>The keys of the manager's save section; a pending reward is only ever looked for.</summary>
    public enum SaveTag
    {
        Player = 0,
        PendingReward = 1,
        LastGivenPrizeIndex = 2,
        HasShowedTutorial = 3,
        LastTournamentId = 4,
        TournamentEnergy = 5,
        PlayCount = 6,
    }
}
