/// <summary>
/// What each answer of a rewarded video means: whether the server still has plays today, the tip
/// shown (a localization key) and the parameter of the site's stream event (none for the quiet answers).
/// </summary>
internal static class VideoAnswers
{
    public static (bool ServerHasWatchTime, string? Tip, string? Stream) For(AdPlayResultCode code) => code switch
    {
        AdPlayResultCode.LimitReached => (false, "VideoWatchTimeEnough", "4"),
        AdPlayResultCode.Success => (true, null, "2"),
        AdPlayResultCode.VipSkip or AdPlayResultCode.CD => (true, null, null),
        AdPlayResultCode.Skipped => (true, "VideoWatchSkip", "3"),
        _ => (true, "VideoWatchFail", "5"),
    };
}
