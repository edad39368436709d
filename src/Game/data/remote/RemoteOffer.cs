using System.Net;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Storage;
using Framework;

/// <summary>
/// The client of the offers service: banner descriptors, their pictures and the claim or ignore
/// report, and the saved statuses of the banners shown so far (section "RemoteOffer"). This build
/// fetches no banner, so only the statuses are saved and loaded.
/// </summary>
public partial class RemoteOffer : Component, ISaveable
{
    public const string SecretVariable = "LONGSHOT_OFFERS_SECRET";
    public const string SecretFileName = "offers-secret.txt";
    public const string BaseUrlSetting = "Settings/OffersServiceUrl";
    public const string ConsumerKeySetting = "Settings/OffersConsumerKey";
    public const string ConfigSection = "RemoteOffer";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        Converters = { new ActionNames() },
    };

    private List<BannerStatus>? _bannerStatusList;
    private BannerDescriptor? _downloadedBanner;
    private bool _hasBannerDownloaded;

    /// <summary>Raised when a banner is ready; this build downloads none.</summary>
    public event Action? BannerDownloaded;

    /// <summary>The offers service's base address (its path is /offers); empty when not set.</summary>
    public static string BaseUrl => Setting(BaseUrlSetting).TrimEnd('/');

    /// <summary>The service's OAuth consumer key; empty when not set.</summary>
    public static string ConsumerKey => Setting(ConsumerKeySetting);

    /// <summary>The consumer secret, from <see cref="SecretVariable"/> or the data directory's <see cref="SecretFileName"/>; never logged.</summary>
    public static string? ConsumerSecret => Secrets.Read(SecretVariable, SecretFileName);

    public static RemoteOfferConfig Config => App.RemoteConfig?.Get<RemoteOfferConfig>(ConfigSection) ?? RemoteOfferConfig.Default;

    public bool HasBannerDownloaded => _hasBannerDownloaded;

    public BannerDescriptor? DownloadedBanner => _downloadedBanner;

    /// <summary>The saved statuses; null until a save holding them was loaded.</summary>
    public IReadOnlyList<BannerStatus>? BannerStatusList => _bannerStatusList;

    /// <summary>Fetching banners is not part of this build.</summary>
    public void Download()
    {
    }

    public void ClearBanner()
    {
        _hasBannerDownloaded = false;
        _downloadedBanner = null;
    }

    public BannerStatus? FindStatusByID(string id) => _bannerStatusList?.FirstOrDefault(s => s.Id == id);

    /// <summary>The descriptor in the JSON text; null for an empty or unreadable text or an unknown enumeration name.</summary>
    public static BannerDescriptor? Decode(string obj)
    {
        if (string.IsNullOrEmpty(obj)) return null;
        try
        {
            return JsonSerializer.Deserialize<BannerDescriptor>(obj, _json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning("RemoteOffer: the banner cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Only secure addresses are contacted; plain HTTP is allowed to this machine alone, where
    /// nothing crosses a network.
    /// </summary>
    public static bool IsAllowedAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)));

    public SaveValue Save(SaveDocument document)
    {
        var statuses = new SaveArray();
        foreach (var status in _bannerStatusList ?? []) statuses.Add(status.Save());
        return new SaveObject { [SaveTag.BannerStatus] = statuses };
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        // Another kind of value than a list of objects is left out, as the rest of loading does.
        if (saveValue is not SaveObject section || section[SaveTag.BannerStatus] is not SaveArray statuses) return;
        _bannerStatusList = statuses.OfType<SaveObject>().Select(BannerStatus.Load).ToList();
    }

    /// <summary>Takes a banner a download decoded and announces it; the download itself is not part of this build.</summary>
    public void SetDownloadedBanner(BannerDescriptor banner)
    {
        _downloadedBanner = banner;
        _hasBannerDownloaded = true;
        BannerDownloaded?.Invoke();
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));

    private static string Setting(string path) => Resources.Load<TextAsset>(path)?.Text.Trim() ?? "";
}
