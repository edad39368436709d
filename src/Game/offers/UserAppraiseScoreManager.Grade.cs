using Framework;

public partial class UserAppraiseScoreManager
{
    private static readonly RunValue<UserScoreGrade> _grade = new(UserScoreGrade.DefaultPayer);

    /// <summary>
    /// The grade the offers target. Nothing appraises the player in this build yet, so it stays
    /// at the ordinary payer's grade unless set (tests and scripted runs set it).
    /// </summary>
    public static UserScoreGrade Grade
    {
        get => _grade.Value;
        set => _grade.Value = value;
    }

    public static UserScoreGrade GetUserScoreGrade() => Grade;

    /// <summary>The interstitial after a level: never while the tutorial keeps the menus closed.</summary>
    public static void ShowADBySettlt()
    {
        if (App.User is not { TutorialBlockMenuAccess: false }) return;
        ADControl.instance.ShowAD(App.CurrentLevel?.Number ?? 0, null);
    }
}
