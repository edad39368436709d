namespace RandomMission;

/// <summary>A rescue mission's texts: fixed, with no numbers or flavour words.</summary>
public class AndroidRescue : MissionBriefing
{
    public override string GetWinMessage() => Upper(K("Win"));

    protected override string CreateBriefingShort() => K("Brief");

    protected override string CreateBriefingFull() => K("BriefFull");
}
