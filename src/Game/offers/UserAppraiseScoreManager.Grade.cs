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
        // The first twenty levels have interstitial sites of their own; the rest share the forced one.
        var number = App.CurrentLevel?.Number ?? 0;
        ADControl.instance.ShowAD(number is >= (int)WatchVideoSite.Level1 and <= (int)WatchVideoSite.Level20 ? number : (int)WatchVideoSite.ForcedInterstitial, null);
    }
}
