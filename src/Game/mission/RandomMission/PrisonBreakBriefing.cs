namespace RandomMission;

/// <summary>A prison-break mission's texts: the escapers to stop and the time to do it in.</summary>
public class PrisonBreakBriefing : TargetCounterBriefing
{
}
