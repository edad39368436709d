public static partial class AdsAnalytics
{
    /// <summary>Interstitial ad events.</summary>
    public enum AdEventIntEnum
    {
        /// <summary>
        /// EventCode casts plain integers to these members, so renumbering one changes the code
        /// reported.
        /// </summary>
        AdEventIntRequest = 0,
        AdEventIntImpression = 1,
        AdEventIntNotAvailable = 2,
        AdEventIntClicked = 3,
        AdEventIntClosed = 4,
    }
}
