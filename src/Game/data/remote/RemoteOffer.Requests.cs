using System.Buffers.Binary;
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Engine.Net;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI.Atlases;

public partial class RemoteOffer
{
    public const int MaxAttempts = 5;

    /// <summary>A banner picture larger than this is refused before it is decoded.</summary>
    public const int MaxPictureBytes = 4 << 20;

    public const int MaxPictureSide = 2048;

    private static readonly Regex _successWord = new(@"\b[Ss]uccess\b", RegexOptions.CultureInvariant);

    /// <summary>
    /// Fetches the held banner's picture, trying up to five times, two seconds apart; a missing or
    /// forbidden picture, or one that is no PNG within the limits, leaves the banner without one.
    /// </summary>
    public IEnumerator DownloadImage()
    {
        Log.Info("Downloading Image");
        var banner = _downloadedBanner;
        if (banner is not null && !IsAllowedAddress(banner.ImgURL))
        {
            Log.Warning("RemoteOffer: the banner picture's address is not secure; it is not fetched.");
            banner = null;
        }
        for (var attempt = 1; banner is not null && attempt <= MaxAttempts; attempt++)
        {
            var request = PlatformServices.Http.Get(banner.ImgURL);
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is null)
            {
                banner.Picture = ReadPicture(request.Bytes);
                break;
            }
            if (request.StatusCode is 404 or 403) break;
            if (attempt < MaxAttempts) yield return Wait.RealSeconds(2);
        }
        Log.Info("Download Image Finished");
    }

    /// <summary>
    /// Reports the player's decision on the held banner, trying up to five times half a second
    /// apart. <paramref name="result"/> gets the outcome once; <paramref name="attempts"/> gets the
    /// count of failed tries after each one that may be retried. A claim that was heard marks the
    /// banner's status claimed and saves the game.
    /// </summary>
    public IEnumerator SendOfferResult(bool claimed, Action<bool>? result, Action<int>? attempts)
    {
        Log.Info(claimed ? "Claiming" : "Ignoring");
        var banner = _downloadedBanner;
        var secret = ConsumerSecret;
        var key = ConsumerKey;
        if (banner is null || secret is null || key.Length == 0)
        {
            Log.Warning("RemoteOffer: " + (banner is null ? "no banner is held" : "the offers service has no credentials") + "; nothing is reported.");
            result?.Invoke(false);
            yield break;
        }
        var url = string.Format(CultureInfo.InvariantCulture, claimed ? "{0}/{1}/claim" : "{0}/{1}/ignore", BaseUrl, Uri.EscapeDataString(banner.id));
        if (!IsAllowedAddress(url))
        {
            Log.Warning("RemoteOffer: the offers service's address is not secure; nothing is reported.");
            result?.Invoke(false);
            yield break;
        }
        var userId = App.UserId;
        var form = new Dictionary<string, string> { ["userid"] = userId };
        // The form field is signed as if it were in the query; the request itself carries it in the body.
        var signedUrl = string.Format(CultureInfo.InvariantCulture, "{0}?userid={1}", url, Uri.EscapeDataString(userId));

        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            var timestamp = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
            var headers = new Dictionary<string, string>
            {
                ["Authorization"] = RemoteOfferSigner.Header("POST", signedUrl, key, secret, RemoteOfferSigner.NewNonce(), timestamp),
            };
            var request = PlatformServices.Http.Post(url, form, headers);
            yield return Wait.Until(() => request.IsDone);
            if (Succeeded(request))
            {
                result?.Invoke(true);
                if (claimed && _downloadedBanner?.Status is { } status)
                {
                    status.Claimed = true;
                    App.SaveGame();
                }
                ClearBanner();
                yield break;
            }
            Log.Warning("Error: " + (request.Error ?? "the answer did not report success"));
            if (request.StatusCode is 404 or 403) break;
            attempts?.Invoke(attempt);
            if (attempt < MaxAttempts) yield return Wait.RealSeconds(0.5);
        }
        result?.Invoke(false);
    }

    // A conflict means the service already holds this decision.
    private static bool Succeeded(HttpRequest request) =>
        request.StatusCode == 409 || (request.Error is null && _successWord.IsMatch(request.Text));

    // The size is checked before decoding, so a small file cannot claim a huge picture.
    private static Texture2D? ReadPicture(byte[] bytes)
    {
        if (bytes.Length > MaxPictureBytes || bytes.Length < 24)
        {
            Log.Warning("RemoteOffer: the banner picture is not a PNG within the size limit.");
            return null;
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16));
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20));
        if (width is 0 or > MaxPictureSide || height is 0 or > MaxPictureSide)
        {
            Log.Warning("RemoteOffer: the banner picture is too large.");
            return null;
        }
        PixelImage image;
        try
        {
            image = PngDecoder.Decode(bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Warning("RemoteOffer: the banner picture cannot be read: " + e.Message);
            return null;
        }
        return Texture2D.FromImage(image);
    }
}
