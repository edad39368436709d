/*
 * Tests how a player's score becomes a grade and what changes that score. GradeOf is a plain
 * lookup on the config, while UserAppraiseScoreManager keeps the score and the assigned grade in
 * static members, so the tests that touch it run inside a fresh InGame and clear or compare
 * against what they find.
 */
using Game.Tests.Data;

namespace Game.Tests.Offer;

/// <summary>The value score the offers grade players by: what moves it and which grade it gives.</summary>
public sealed class UserValueGradeTests
{
    private static readonly UserAppraiseConfig _config = new();

    /// <summary>
    /// Lower bounds are inclusive: 90 is a high payer and 89 is not, 0 is the default grade and -1
    /// is already low.
    /// </summary>
    [Theory]
    [InlineData(90, UserScoreGrade.HighPayer)]
    [InlineData(89, UserScoreGrade.MidPayer)]
    [InlineData(30, UserScoreGrade.MidPayer)]
    [InlineData(0, UserScoreGrade.DefaultPayer)]
    [InlineData(-1, UserScoreGrade.LowPayer)]
    [InlineData(-6, UserScoreGrade.AdOnlyUser)]
    [InlineData(-11, UserScoreGrade.AdForcedPopupUser)]
    [InlineData(-21, UserScoreGrade.ForcedPopupUser)]
    public void Each_threshold_starts_its_grade(int score, UserScoreGrade grade) => Assert.Equal(grade, _config.GradeOf(score));

    [Fact]
    public void Videos_and_purchases_move_the_saved_score_and_an_assigned_grade_wins()
    {
        using var game = new InGame();
        // A leftover assigned grade would hide the one computed from the score.
        UserAppraiseScoreManager.AssignedGrade = null;
        var start = UserAppraiseScoreManager.UserScore;

        // None of these three calls may move the score; of the purchases, only the one with a true
        // last argument counts.
        UserAppraiseScoreManager.UpdateUserScore(ScoreType.Video, 0, true, true);
        UserAppraiseScoreManager.UpdateUserScore(ScoreType.Video, 0, true, false);
        UserAppraiseScoreManager.UpdateUserScore(ScoreType.Purchase, 0, true, false);
        Assert.Equal(start, UserAppraiseScoreManager.UserScore);

        UserAppraiseScoreManager.UpdateUserScore(ScoreType.Purchase, 0, true, true);
        Assert.Equal(start + _config.Purchase, UserAppraiseScoreManager.UserScore);
        Assert.Equal(_config.GradeOf(start + _config.Purchase), UserAppraiseScoreManager.GetUserScoreGrade());

        // The assigned grade is returned although the score still points to another.
        UserAppraiseScoreManager.Grade = UserScoreGrade.AdOnlyUser;
        Assert.Equal(UserScoreGrade.AdOnlyUser, UserAppraiseScoreManager.GetUserScoreGrade());
    }

    [Fact]
    public void The_server_base_score_seeds_the_score_only_the_first_time()
    {
        using var game = new InGame();
        var manager = new Engine.Core.SceneObject("Value").AddComponent<UserAppraiseScoreManager>();

        // The second call replaces UserBaseScore with -30 but leaves the running score at 40, so a
        // later server value cannot wipe out progress.
        manager.SetServerBaseScore(40);
        manager.SetServerBaseScore(-30);

        Assert.Equal(40, UserAppraiseScoreManager.UserScore);
        Assert.Equal(-30, manager.UserBaseScore);
    }
}
