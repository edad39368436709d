namespace RandomMission;

/// <summary>A headshots-against-the-clock mission's texts: the headshots needed, the whole seconds and a target type.</summary>
public class HeadShooterBriefing : MissionBriefing
{
    public HeadShotCounter? _targetCounter;

    private string _selectedTargetType = "";

    public string SelectedTargetType => _selectedTargetType;

    private int TotalTargets => _targetCounter?.TotalTargets ?? 0;

    private int TotalTime => _targetCounter is null ? 0 : (int)_targetCounter.TotalTime;

    public override string GetWinMessage() => Upper(K("Win"));

    // One tip only: the counter's mission teaches the same lesson however often it is failed.
    public override string GetLostTipMessage(int index) => K("LostTip");

    protected override string CreateBriefingShort() => Upper(Format(K("Brief"), TotalTargets, TotalTime));

    protected override string CreateBriefingFull()
    {
        _selectedTargetType = Pick(K("TargetTypes"));
        return Format(K("BriefFull"), _selectedTargetType, TotalTime, TotalTargets);
    }
}
