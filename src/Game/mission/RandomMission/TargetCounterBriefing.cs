namespace RandomMission;

/// <summary>The texts of a mission ruled by a target counter: the targets needed and the seconds given.</summary>
public abstract class TargetCounterBriefing : MissionBriefing
{
    public TargetCounter? _targetCounter;

    private int TotalTargets => _targetCounter?.TotalTargets ?? 0;

    private float TotalTime => _targetCounter?.TotalTime ?? 0f;

    public override string GetWinMessage() => Upper(K("Win"));

    protected override string CreateBriefingShort() => Upper(Format(K("Brief"), TotalTargets, TotalTime));

    protected override string CreateBriefingFull() => Format(K("BriefFull"), TotalTargets, TotalTime);
}
