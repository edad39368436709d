namespace RandomMission;

/// <summary>A shoot-the-barrels mission's texts: a target type, a prop and the thrower's first time.</summary>
public class BarrelShootBriefing : MissionBriefing
{
    public TimedEventThrower? _timer;

    private string _selectedProp = "";
    private string _selectedTargetType = "";

    /// <summary>The target type, drawn once and kept through every rebuild.</summary>
    public string SelectedTargetType
    {
        get
        {
            if (_selectedTargetType.Length == 0) _selectedTargetType = Pick(K("TargetTypes"));
            return _selectedTargetType;
        }
    }

    public string SelectedProp => _selectedProp;

    private int Time => _timer is null ? 0 : (int)_timer.GetTime(0);

    public override string GetWinMessage() => Upper(K("Win"));

    protected override string CreateBriefingShort() => Upper(Format(K("Brief"), SelectedTargetType, Time));

    protected override string CreateBriefingFull()
    {
        var time = Time;
        _selectedProp = Pick(K("Props"));
        return Format(K("BriefFull"), SelectedTargetType, _selectedProp, time);
    }
}
