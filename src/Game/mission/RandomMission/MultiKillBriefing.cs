namespace RandomMission;

/// <summary>A many-targets mission's texts: how many the spawner sends, what they are and where.</summary>
public class MultiKillBriefing : MissionBriefing
{
    public const string LocationTypesKey = "LocationTypes";

    public TimedSpawner? _timedSpawner;

    private string _selectedLocation = "";
    private string _selectedTargetType = "";

    public string SelectedLocation => _selectedLocation;

    public string SelectedTargetType => _selectedTargetType;

    private int SpawnCount => _timedSpawner?.TotalCount ?? 0;

    public override string GetWinMessage() => Upper(Format(K("Win"), _selectedLocation));

    public override string GetLostTipMessage(int index) => index < 2 ? K("LostTip") : Format(K("LostTip2"), _selectedTargetType);

    protected override string CreateBriefingShort()
    {
        _selectedTargetType = Pick(K("TargetTypes"));
        var count = SpawnCount;
        return count == 1 ? Upper(Format(K("Brief"), _selectedTargetType)) : Upper(Format(K("Briefs"), count, _selectedTargetType));
    }

    // The full text names a target type of its own; the location list is shared by every mission.
    protected override string CreateBriefingFull()
    {
        var targetType = Pick(K("TargetTypes"));
        _selectedLocation = Pick(Localization.Get(LocationTypesKey));
        return Format(K("BriefsFull"), SpawnCount, targetType, _selectedLocation);
    }
}
