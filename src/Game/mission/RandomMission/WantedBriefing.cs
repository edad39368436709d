namespace RandomMission;

/// <summary>A wanted-person mission's texts: the number of targets and how to know them, which the lost message repeats.</summary>
public class WantedBriefing : MissionBriefing
{
    public const string IdentifyTargetTypesKey = "IdentifyTargetTypes";

    private string _selectedTargetType = "";

    public string SelectedTargetType => _selectedTargetType;

    public override string GetWinMessage() => Upper(K("Win"));

    public override string GetLostMessage() => Format(K("Lost"), _selectedTargetType);

    // The identifying words are shared by every wanted mission.
    protected override string CreateBriefingShort()
    {
        _selectedTargetType = Pick(Localization.Get(IdentifyTargetTypesKey));
        var count = LevelController.Instance?.TargetCount ?? 0;
        return count == 1 ? Upper(Format(K("Brief"), _selectedTargetType)) : Upper(Format(K("Briefs"), count, _selectedTargetType));
    }

    protected override string CreateBriefingFull() => K("BriefsFull");
}
