namespace Wanted;

public partial class WantedControl
{
    /// <summary>The keys of the mode's section inside the player profile.</summary>
    public enum SaveTag
    {
        InvestigationStartTime = 0,
        TargetBeingInvestigated = 1,
        InvestigationRunning = 2,
        NotifyInvestigation = 3,
        NotifyEliminated = 4,
        Cards = 5,
        TutorialDone = 6,
        FollowUpDone = 7,
        TotalInvestigationCount = 8,
    }
}
