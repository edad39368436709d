using Engine;
using Engine.Assets;

/// <summary>
/// Where the publisher's test servers and web pages are, for runs in the editor. The shipped data point
/// them at the local stand-in (<see cref="SimulatedAndroid.LocalPublisherWeb"/>); a page or test request
/// without an address does nothing, and only https addresses are used.
/// </summary>
public sealed class PublisherTestAddresses : DataAsset
{
    public const string AssetName = "PublisherTestAddresses";

    /// <summary>Test server base addresses by <see cref="SDKType"/>: Android, iOS in China, iOS abroad, GP.</summary>
    public List<string> testServers { get; set; } = [];

    public string rankUrl { get; set; } = "";
    public string archiveUrl { get; set; } = "";
    public string customerServiceUrl { get; set; } = "";
    public string chatUrl { get; set; } = "";
    public string gamePageUrl { get; set; } = "";

    /// <summary>The fixed user id the test server and web pages know.</summary>
    public string testUserId { get; set; } = "";

    public static PublisherTestAddresses Current
    {
        get
        {
            GameDataAssets.EnsureLoaded();
            return DataAssets.Find<PublisherTestAddresses>(AssetName) ?? new PublisherTestAddresses();
        }
    }

    /// <summary>The address when it is an absolute https one, else null (logged when it was set).</summary>
    public static string? Safe(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps) return address;
        Log.Warning("Publisher address '" + address + "' is not an https address; not used");
        return null;
    }

    /// <summary>A query pair with the value escaped, so a nickname cannot add or change parameters.</summary>
    public static string Pair(string key, object? value) =>
        "&" + key + "=" + Uri.EscapeDataString(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
}
