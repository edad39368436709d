public partial class UserAppraiseScoreManager
{
    public const string UserScoreKey = "UserAppraiseScore";
    public const string BaseScoreTakenKey = "UserAppraiseBaseScoreTaken";

    /// <summary>The value grade a new player starts from, as the server last said.</summary>
    public int baseScore;

    /// <summary>The server's base score, as the log of the first entry reports it.</summary>
    public int UserBaseScore => baseScore;

    /// <summary>
    /// Keeps the server's base score; the very first time, the player's value grade starts from it.
    /// </summary>
    public void SetServerBaseScore(int num)
    {
        baseScore = num;
        if (UPlayerUtils.GetInt(BaseScoreTakenKey, 0) == 1) return;
        UPlayerUtils.Save(BaseScoreTakenKey, 1);
        UPlayerUtils.Save(UserScoreKey, num);
    }
}
