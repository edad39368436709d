using System.Globalization;
using System.Security.Cryptography;
using System.Text;

/// <summary>
/// Signs offers-service requests with OAuth 1.0 (HMAC-SHA1) for a consumer with an empty token.
/// The query of the signed address joins the signed parameters; the signature never carries the
/// secret itself.
/// </summary>
public static class RemoteOfferSigner
{
    public const string SignatureMethod = "HMAC-SHA1";

    /// <summary>The "Authorization" header value for one request.</summary>
    public static string Header(string method, string url, string consumerKey, string consumerSecret,
        string nonce, long timestamp)
    {
        var oauth = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["oauth_consumer_key"] = consumerKey,
            ["oauth_nonce"] = nonce,
            ["oauth_signature_method"] = SignatureMethod,
            ["oauth_timestamp"] = timestamp.ToString(CultureInfo.InvariantCulture),
            ["oauth_token"] = "",
            ["oauth_version"] = "1.0",
        };
        var uri = new Uri(url);
        var parameters = oauth.Select(p => (Encode(p.Key), Encode(p.Value))).ToList();
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = pair.IndexOf('=');
            var name = Uri.UnescapeDataString(cut < 0 ? pair : pair[..cut]);
            var value = cut < 0 ? "" : Uri.UnescapeDataString(pair[(cut + 1)..].Replace('+', ' '));
            parameters.Add((Encode(name), Encode(value)));
        }
        parameters.Sort((a, b) =>
        {
            var byName = string.CompareOrdinal(a.Item1, b.Item1);
            return byName != 0 ? byName : string.CompareOrdinal(a.Item2, b.Item2);
        });

        var baseString = string.Join("&", method.ToUpperInvariant(), Encode(BaseUri(uri)),
            Encode(string.Join("&", parameters.Select(p => p.Item1 + "=" + p.Item2))));
        // The token secret is empty, so the key is the encoded consumer secret and a lone "&".
        var key = Encoding.ASCII.GetBytes(Encode(consumerSecret) + "&");
        oauth["oauth_signature"] = Convert.ToBase64String(HMACSHA1.HashData(key, Encoding.ASCII.GetBytes(baseString)));

        return "OAuth " + string.Join(", ", oauth.Select(p => $"{Encode(p.Key)}=\"{Encode(p.Value)}\""));
    }

    /// <summary>A fresh nonce: 32 random hexadecimal digits.</summary>
    public static string NewNonce() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    // Unreserved characters stay, everything else is %XX of its UTF-8 bytes, upper-case.
    private static string Encode(string text) => Uri.EscapeDataString(text);

    // Scheme and host in lower case, the port only when it is not the scheme's default, no query.
    private static string BaseUri(Uri uri)
    {
        var port = uri.IsDefaultPort ? "" : ":" + uri.Port.ToString(CultureInfo.InvariantCulture);
        return uri.Scheme.ToLowerInvariant() + "://" + uri.Host.ToLowerInvariant() + port + uri.AbsolutePath;
    }
}
