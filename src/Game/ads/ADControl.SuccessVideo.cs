// Whether a won level's screen may offer its double-reward video.
public sealed partial class ADControl
{
    // The first city's opening levels teach the game; no video interrupts them.
    private const int LastLevelWithoutVideo = 2;
    private const int MidPayerMissionsBetween = 5;
    private const int MissionsBetween = 3;

    /// <summary>
    /// The double-reward video may be offered: never over its limit, for the high payers or in the
    /// opening levels; always for the ad-watching grades; for the rest once every few levels
    /// entered, and a pass starts that count again.
    /// </summary>
    public bool CanShowSuccessVideo(int levelIndex, UserScoreGrade grade)
    {
        _ = levelIndex;
        if (GetWatchVideoConfig(WatchVideoType.ResultDoubleCoins) is { maxTimes: >= 0 } config
            && _shown.GetValueOrDefault(WatchVideoType.ResultDoubleCoins) >= config.maxTimes)
            return false;
        if (grade == UserScoreGrade.HighPayer) return false;
        var regions = App.User?.Regions;
        if (regions is null || regions.Count == 0 || (regions[0].NormalLevels.Top?.Number ?? 0) <= LastLevelWithoutVideo) return false;
        if (grade is UserScoreGrade.AdOnlyUser or UserScoreGrade.AdForcedPopupUser) return true;
        var between = grade == UserScoreGrade.MidPayer ? MidPayerMissionsBetween : MissionsBetween;
        if (enterGameTimesBySuccess < between) return false;
        enterGameTimesBySuccess = 0;
        return true;
    }
}
