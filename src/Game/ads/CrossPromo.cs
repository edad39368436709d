using Engine;
using Engine.Core;

/// <summary>
/// The developer's cross-promotion campaigns: the addresses of the campaign service and its image
/// store, the campaign record and the time the last campaign screen showed. Nothing fetches campaigns
/// in this edition, so it holds only what a campaign needs to be shown and counted.
/// </summary>
public sealed partial class CrossPromo : Component
{
    public const string PrefsKeyCacheVersion = "CrossPromo.CacheVersion";
    public const string PrefsKeyCacheData = "CrossPromo.CacheData";
    public const uint MAX_CAMPAIGNS_REQUEST = 5;

    /// <summary>The campaign configuration: device, locale and bundle id.</summary>
    public const string ConfigFileName = ServiceHost + "/config?device={0}&locale={1}&bundleid={2}";

    /// <summary>A campaign picture: campaign id, device type and image name.</summary>
    public const string ImageFileName = ImageHost + "/mkt/{0}/{1}/{2}";

    private const string ServiceHost = "https://crosspromo.example.com";
    private const string ImageHost = "https://images.example.com";

    /// <summary>Real time since start-up when a campaign last showed; 0 before any.</summary>
    public float LastShowTime { get; private set; }

    public void ShowedBanner() => LastShowTime = Time.RealtimeSinceStartup;
}
