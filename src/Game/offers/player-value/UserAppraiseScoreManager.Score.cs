public partial class UserAppraiseScoreManager
{
    /// <summary>The saved value score.</summary>
    public static int UserScore => UPlayerUtils.GetInt(UserScoreKey, 0);

    /// <summary>Adds (or, for a declined video, subtracts) the configured score of the event and saves it.</summary>
    public static void UpdateUserScore(ScoreType type, int scoreSite, bool beSelf, bool beSuccess)
    {
        _ = (scoreSite, beSelf);
        var change = UserAppraiseConfig.Current.Change(type, beSuccess);
        if (change != 0) UPlayerUtils.Save(UserScoreKey, UserScore + change);
    }
}
