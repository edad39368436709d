/// <summary>
/// How the player's value score moves and which grade a score gives ("UserAppraise" in the remote
/// configuration). Paying weighs far more than a video, so one purchase lifts a player above any
/// number of watched videos.
/// </summary>
public sealed class UserAppraiseConfig
{
    public const string Section = "UserAppraise";

    public int VideoWatched { get; set; } = 1;

    public int VideoDeclined { get; set; } = -1;

    public int Purchase { get; set; } = 30;

    public int HighPayerFrom { get; set; } = 90;

    public int MidPayerFrom { get; set; } = 30;

    public int DefaultPayerFrom { get; set; } = 0;

    public int LowPayerFrom { get; set; } = -5;

    public int AdOnlyUserFrom { get; set; } = -10;

    public int AdForcedPopupUserFrom { get; set; } = -20;

    public static UserAppraiseConfig Current => App.RemoteConfig?.Get<UserAppraiseConfig>(Section) ?? new UserAppraiseConfig();

    /// <summary>The score change of an event: its weight when it succeeded, the declined weight for a refused video, nothing for a failed purchase.</summary>
    public int Change(ScoreType type, bool beSuccess) => type switch
    {
        ScoreType.Video => beSuccess ? VideoWatched : VideoDeclined,
        ScoreType.Purchase => beSuccess ? Purchase : 0,
        _ => 0,
    };

    /// <summary>The grade of a score; below every threshold the player is one who is shown forced popups.</summary>
    public UserScoreGrade GradeOf(int score) =>
        score >= HighPayerFrom ? UserScoreGrade.HighPayer
        : score >= MidPayerFrom ? UserScoreGrade.MidPayer
        : score >= DefaultPayerFrom ? UserScoreGrade.DefaultPayer
        : score >= LowPayerFrom ? UserScoreGrade.LowPayer
        : score >= AdOnlyUserFrom ? UserScoreGrade.AdOnlyUser
        : score >= AdForcedPopupUserFrom ? UserScoreGrade.AdForcedPopupUser
        : UserScoreGrade.ForcedPopupUser;
}
