namespace Menu;

/// <summary>The lobby's three tabs.</summary>
public enum PVPWindowShowType
{
    Arena = 0,
    GlobalRanking = 1,
    Rewards = 2,
}
