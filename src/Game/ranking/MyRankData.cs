/// <summary>The player's own score and place on a friends board.</summary>
public sealed class MyRankData
{
    public int myScore;
    public int myRank;
}
