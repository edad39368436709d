/// <summary>The short codes ad events are described with, and the entries that describe one.</summary>
public static partial class AdsAnalytics
{
    public const string kInterstitialProviderChartboost = "cb";
    public const string kIntersticialProviderAppLovin = "al";
    public const string kIntersticialProviderInMobi = "im";
    public const string kInterstitialProviderAdMob = "am";
    /// <summary>
    /// The same code as the interstitial constant for this provider, so the code alone does not
    /// tell the two ad kinds apart.
    /// </summary>
    public const string kVideoProviderAppLovin = "al";
    public const string kVideoProviderVungle = "vu";
    public const string kVideoProviderAdColony = "ac";
    public const string kVideoProviderEngineNetwork = "un";

    /// <summary>
    /// The answer for a number outside the enums; the cast itself accepts any integer, so 9 ends
    /// here instead of throwing.
    /// </summary>
    private const string Unknown = "u";

    /// <summary>
    /// Takes interstitial numbers only: 2 gives "f" here, while VideoEventCode turns 2 into "d".
    /// </summary>
    public static string EventCode(int adEvent) => (AdEventIntEnum)adEvent switch
    {
        AdEventIntEnum.AdEventIntRequest => "r",
        AdEventIntEnum.AdEventIntImpression => "i",
        AdEventIntEnum.AdEventIntNotAvailable => "f",
        AdEventIntEnum.AdEventIntClicked => "c",
        AdEventIntEnum.AdEventIntClosed => "d",
        _ => Unknown,
    };

    /// <summary>
    /// Has two codes the interstitial set lacks, "rs" and "rf", for the outcome of a request.
    /// </summary>
    public static string VideoEventCode(int adEvent) => (AdEventVideoEnum)adEvent switch
    {
        AdEventVideoEnum.AdEventVideoRequest => "r",
        AdEventVideoEnum.AdEventVideoImpression => "i",
        AdEventVideoEnum.AdEventVideoClosed => "d",
        AdEventVideoEnum.AdEventVideoNotAvailable => "f",
        AdEventVideoEnum.AdEventVideoRequestSucess => "rs",
        AdEventVideoEnum.AdEventVideoRequestFailed => "rf",
        AdEventVideoEnum.AdEventVideoClicked => "c",
        _ => Unknown,
    };

    /// <summary>
    /// Passes the raw event number on; it is not turned into a letter code here.
    /// </summary>
    public static void TrackInterstitialAdEvent(int adEvent, string? location, string? providerCode) =>
        Analytics.TrackInterstitialAdEvent(adEvent, location, providerCode);

    public static void TrackVideoAdEvent(int adEvent, string? location, string? providerCode) =>
        Analytics.TrackVideoAdEvent(adEvent, location, providerCode);
}
