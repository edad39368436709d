public static partial class AdsAnalytics
{
    /// <summary>Rewarded-video ad events.</summary>
    public enum AdEventVideoEnum
    {
        AdEventVideoRequest = 0,
        AdEventVideoImpression = 1,
        /// <summary>
        /// Closing is 2 here but 4 for interstitials, so video numbers must go to VideoEventCode.
        /// </summary>
        AdEventVideoClosed = 2,
        AdEventVideoNotAvailable = 3,
        AdEventVideoRequestSucess = 4,
        AdEventVideoRequestFailed = 5,
        AdEventVideoClicked = 6,
    }
}
