// Whether the double-reward video and the hub's free-diamond video may be offered.
public sealed partial class ADControl
{
    // The first city's opening levels teach the game; no video interrupts them.
    private const int LastLevelWithoutVideo = 2;
    private const int MidPayerMissionsBetween = 5;
    private const int MissionsBetween = 3;
    private const int MissionsBeforeDiamondVideo = 2;

    /// <summary>
    /// The double-reward video may be offered: never over its limit, for the high payers or in the
    /// opening levels; always for the ad-watching grades; for the rest once every few levels
    /// entered, and a pass starts that count again.
    /// </summary>
    public bool CanShowSuccessVideo(int levelIndex, UserScoreGrade grade)
    {
        _ = levelIndex;
        if (CheckWatchVideoShowTimeOver(WatchVideoType.ResultDoubleCoins)) return false;
        if (grade == UserScoreGrade.HighPayer) return false;
        var regions = App.User?.Regions;
        if (regions is null || regions.Count == 0 || (regions[0].NormalLevels.Top?.Number ?? 0) <= LastLevelWithoutVideo) return false;
        if (grade is not (UserScoreGrade.AdOnlyUser or UserScoreGrade.AdForcedPopupUser))
        {
            var between = grade == UserScoreGrade.MidPayer ? MidPayerMissionsBetween : MissionsBetween;
            if (enterGameTimesBySuccess < between) return false;
        }
        enterGameTimesBySuccess = 0;
        return true;
    }

    /// <summary>
    /// The hub may offer its free-diamond video: never after the server's limit answer or to payers;
    /// always to the forced-popup ad players; to the ordinary, low, ad-only and iOS grades once
    /// every few missions (a run's first ask included).
    /// </summary>
    public bool CanGiftDiamondVideo()
    {
        if (!BeServerHasWatchTime) return false;
        var allowed = UserAppraiseScoreManager.GetUserScoreGrade() switch
        {
            UserScoreGrade.AdForcedPopupUser => true,
            UserScoreGrade.DefaultPayer or UserScoreGrade.LowPayer or UserScoreGrade.AdOnlyUser or UserScoreGrade.IOS => enterGameTimes > MissionsBeforeDiamondVideo,
            _ => false,
        };
        if (!allowed) return false;
        enterGameTimes = 0;
        return true;
    }
}
