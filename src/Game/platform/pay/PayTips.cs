/// <summary>The localization keys of what the player is told when a purchase does not go through.</summary>
public static class PayTips
{
    public const string Cancelled = "PayCancelled";
    public const string Failed = "PayFailed";
    public const string Unavailable = "PayUnavailable";
    public const string InProgress = "PayInProgress";
    public const string Pending = "PayPending";

    /// <summary>The tip of a refused result, or null for a success.</summary>
    public static string? For(UPayResult result) => result.code switch
    {
        UPayResultCode.ChargeSucceeded => null,
        UPayResultCode.Charging => InProgress,
        UPayResultCode.ConfigNotFound => Unavailable,
        _ => result.tipKey ?? Failed,
    };
}
