public partial class UserAppraiseScoreManager
{
    // Stand-in weight until the offers' grading brings the configured scores: a watched video
    // raises the score by one and a declined one lowers it by one.
    private const int VideoScoreStep = 1;

    /// <summary>
    /// Moves the saved value score for an event: up on success, down otherwise. Nothing grades the
    /// player from this score yet, so it changes no offer.
    /// </summary>
    public static void UpdateUserScore(ScoreType type, int scoreSite, bool beSelf, bool beSuccess)
    {
        _ = (type, scoreSite, beSelf);
        var score = UPlayerUtils.GetInt(UserScoreKey, 0) + (beSuccess ? VideoScoreStep : -VideoScoreStep);
        UPlayerUtils.Save(UserScoreKey, score);
    }
}
