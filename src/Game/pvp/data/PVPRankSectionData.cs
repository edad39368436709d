/// <summary>The board players of the player's own grade: those at the band's top, and the rest of the band.</summary>
public sealed class PVPRankSectionData
{
    public List<PVPUser> rankTopList = [];
    public List<PVPUser> rankNormalList = [];
}
