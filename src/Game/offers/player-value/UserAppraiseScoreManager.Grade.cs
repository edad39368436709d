using Framework;

public partial class UserAppraiseScoreManager
{
    private static readonly RunValue<UserScoreGrade?> _assignedGrade = new(null);

    /// <summary>
    /// The grade the offers target: one the server assigned when it did, else the paid-only and iOS
    /// editions' own grades, else the grade of the saved score. Setting it assigns a grade; null
    /// goes back to appraising.
    /// </summary>
    public static UserScoreGrade? AssignedGrade
    {
        get => _assignedGrade.Value;
        set => _assignedGrade.Value = value;
    }

    /// <summary>The grade in force; setting it assigns that grade (see <see cref="AssignedGrade"/>).</summary>
    public static UserScoreGrade Grade
    {
        get => AssignedGrade ?? AppVersion switch
        {
            APP_Version.PaidOnlyEdition => UserScoreGrade.PayOnlyUser,
            APP_Version.IOS => UserScoreGrade.IOS,
            _ => UserAppraiseConfig.Current.GradeOf(UserScore),
        };
        set => AssignedGrade = value;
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
