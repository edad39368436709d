/// <summary>How an ad or video play ended.</summary>
public enum AdPlayResultCode
{
    Success = 0,
    VipSkip = 1,
    CD = 2,
    LimitReached = 3,
    OtherAdPlaying = 4,
    NoData = 5,
    Skipped = 6,
    Unknown = 7,
}
