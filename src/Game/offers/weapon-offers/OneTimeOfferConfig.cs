/// <summary>
/// The server's settings of the one-time weapon offer ("OneTimeOffer" in the remote configuration);
/// a build without the document uses these defaults.
/// </summary>
public sealed class OneTimeOfferConfig
{
    public const string Section = "OneTimeOffer";

    /// <summary>The offer is made at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Players below this experience level are not offered weapons yet.</summary>
    public int MinExperienceLevel { get; set; } = 2;

    /// <summary>The fraction taken off the offered weapon's price.</summary>
    public float Discount { get; set; } = 0.3f;

    public static OneTimeOfferConfig Current => App.RemoteConfig?.Get<OneTimeOfferConfig>(Section) ?? new OneTimeOfferConfig();
}
