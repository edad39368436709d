namespace RandomMission;

/// <summary>A shooting-range mission's texts: the targets to hit and the time to do it in.</summary>
public class ShootingRangeBriefing : TargetCounterBriefing
{
}
