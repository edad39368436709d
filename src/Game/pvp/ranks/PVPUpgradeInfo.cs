/// <summary>One match of the three-match promotion series at the top of a grade band.</summary>
public enum PVPUpgradeInfo
{
    NotPlayed = 0,
    Won = 1,
    Lost = 2,
}
