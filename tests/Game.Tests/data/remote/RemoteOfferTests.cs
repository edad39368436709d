/*
 * Follows a remote offer through its life: saved banner statuses, decoding of descriptors,
 * signing, claiming with retries, and the picture download. Network tests boot the game with Boot
 * against a ScriptedServer, hand the service a banner through SetDownloadedBanner, and drive its
 * routine with RunToEnd. The server's record of requests and the service's state are then
 * compared. Boot and RunToEnd share _game, so Boot has to come first. Tests of decoding, saving
 * and signing need no server.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Hosting;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;
using Engine.Tests.Content;
using Framework;

namespace Game.Tests.Data;

public sealed class RemoteOfferTests : IDisposable
{
    private const string Key = "and-1.4.2";
    private const string Secret = "Qw3rTy7uIo9pAs2dFg4hJk6lZx8cVb";
    private readonly List<IDisposable> _cleanup = [];
    private InGame? _game;

    public void Dispose()
    {
        // In the order made: the settings leave while the game's host still runs.
        foreach (var item in _cleanup) item.Dispose();
    }

    /// <summary>
    /// Registers an item for Dispose and hands it back, so it can wrap a creation in place.
    /// </summary>
    private T Keep<T>(T item) where T : IDisposable
    {
        _cleanup.Add(item);
        return item;
    }

    // The booted game with the offers service at the server (or at the given address) and, unless told otherwise, its secret.
    private RemoteOffer Boot(ScriptedServer server, string? baseUrl = null, bool withSecret = true)
    {
        _game = Keep(new InGame(() =>
        {
            PlatformServices.Http = new DesktopHttpClient();
            // This runs while InGame is being constructed, so the settings enter the cleanup list
            // before the game does and are disposed first.
            Keep(new TableResources()
                .Add(RemoteOffer.BaseUrlSetting, baseUrl ?? server.BaseUrl + "offers")
                .Add(RemoteOffer.ConsumerKeySetting, Key));
        }));
        // Written only after the boot: the service has to find the secret when it sends, not when
        // it starts.
        if (withSecret) File.WriteAllText(Path.Combine(AppPaths.DataDirectory, RemoteOffer.SecretFileName), Secret + "\n");
        return global::App.RemoteOffer!;
    }

    /// <summary>
    /// The answers come over real HTTP while the routine lives on game time, so frames of 0.1
    /// seconds are stepped until it ends. After 20 real seconds the test fails instead of hanging.
    /// </summary>
    private void RunToEnd(RemoteOffer offer, System.Collections.IEnumerator routine)
    {
        var done = false;
        offer.StartRoutine(Wrap(routine, () => done = true));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _game!.Host.StepFrame(0.1);
            return done;
        }, TimeSpan.FromSeconds(20)));
    }

    /// <summary>
    /// Yielding the inner routine runs it to its end before done is called, which gives RunToEnd
    /// its stop signal.
    /// </summary>
    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator inner, Action done)
    {
        yield return inner;
        done();
    }

    private static SaveObject Section(params SaveObject[] statuses)
    {
        var array = new SaveArray();
        foreach (var status in statuses) array.Add(status);
        return new SaveObject { ["BannerStatus"] = array };
    }

    [Fact]
    public void Statuses_round_trip_and_a_never_shown_one_has_no_time()
    {
        using var host = new TestHost();
        var offer = new Engine.Core.SceneObject("App").AddComponent<RemoteOffer>();
        // The 8 milliseconds show that saving and loading a time does not cut it to whole seconds.
        var shown = new DateTime(2026, 3, 4, 5, 6, 7, 8, DateTimeKind.Utc);
        offer.Load(Section(
            new SaveObject { ["Id"] = "spring", ["ShowAttemps"] = 2, ["LastShowTime"] = SaveUtils.SaveDateTime(shown), ["Claimed"] = true },
            new SaveObject { ["Id"] = "fresh", ["ShowAttemps"] = 0 }), new SaveDocument(0));

        Assert.Equal(shown, offer.FindStatusByID("spring")!.LastShowTime);
        Assert.True(offer.FindStatusByID("spring")!.Claimed);
        Assert.Equal(default, offer.FindStatusByID("fresh")!.LastShowTime);
        // Ids are matched by case, so "Spring" does not find "spring".
        Assert.Null(offer.FindStatusByID("Spring"));

        var saved = (SaveArray)((SaveObject)offer.Save(new SaveDocument(0)))["BannerStatus"]!;
        Assert.Equal(["Id", "ShowAttemps", "LastShowTime", "Claimed"], ((SaveObject)saved[0]!).Select(p => p.Key));
        // A time still at its default is left out of the save instead of being written as a date.
        Assert.Equal(["Id", "ShowAttemps", "Claimed"], ((SaveObject)saved[1]!).Select(p => p.Key));

        // An empty list stays an empty list; a section without one, or of another kind, leaves the list alone.
        offer.Load(Section(), new SaveDocument(0));
        Assert.Empty(offer.BannerStatusList!);
        offer.Load(new SaveObject { ["BannerStatus"] = "nonsense" }, new SaveDocument(0));
        offer.Load(new SaveObject(), new SaveDocument(0));
        Assert.Empty(offer.BannerStatusList!);
        Assert.Empty((SaveArray)((SaveObject)offer.Save(new SaveDocument(0)))["BannerStatus"]!);
    }

    [Fact]
    public void Descriptors_read_member_names_and_refuse_unknown_actions()
    {
        var banner = RemoteOffer.Decode("""{"id":"b7","Action":"ShowWeapon","Item":{"ID":"M24","Discount":0.25},"Status":{"Id":"b7","ShowAttemps":1}}""")!;
        Assert.Equal(RemoteOffer.ActionType.ShowWeapon, banner.Action);
        Assert.Equal("M24", banner.Item.ID);
        // Amount is absent from the JSON and reads as 1; the labels, sizes and attempt limit below
        // are defaults too.
        Assert.Equal(1, banner.Item.Amount);
        Assert.Equal(1, banner.Status!.ShowAttemps);
        Assert.Equal(("OK", "CLOSE", 756, 504, 3), (banner.AcceptLabel, banner.DeclineLabel, banner.Width, banner.Height, banner.MaxShowAttempts));

        // Without an action the banner decodes as GiveItem, whereas an action that cannot be read
        // refuses the whole descriptor.
        Assert.Equal(RemoteOffer.ActionType.GiveItem, RemoteOffer.Decode("{}")!.Action);
        Assert.Null(RemoteOffer.Decode("""{"id":"b8","Action":"OpenChest"}"""));
        Assert.Null(RemoteOffer.Decode("""{"Action":"showweapon"}"""));
        // Numbers are refused both as text and bare, unlike the enumerations in RemoteConfig
        // sections, where "2" is accepted.
        Assert.Null(RemoteOffer.Decode("""{"Action":"2"}"""));
        Assert.Null(RemoteOffer.Decode("""{"Action":2}"""));
        Assert.Null(RemoteOffer.Decode("{not json"));
        Assert.Null(RemoteOffer.Decode(""));
    }

    [Fact]
    public void The_header_matches_a_signature_worked_out_by_hand()
    {
        // A fixed nonce and timestamp make the signature repeatable. The address has capitals, the
        // default port and a query, all of which must be normalized before signing.
        var header = RemoteOfferSigner.Header("POST", "https://Offers.Example.com:443/offers/b7/claim?userid=a%20b", Key, Secret, "abc123", 1700000000);

        // The host is in lower case, :443 is gone, and the query has moved in among the sorted
        // parameters. Its a%20b is encoded once more with the whole list and becomes a%2520b.
        const string baseString = "POST&https%3A%2F%2Foffers.example.com%2Foffers%2Fb7%2Fclaim&"
            + "oauth_consumer_key%3Dand-1.4.2%26oauth_nonce%3Dabc123%26oauth_signature_method%3DHMAC-SHA1"
            + "%26oauth_timestamp%3D1700000000%26oauth_token%3D%26oauth_version%3D1.0%26userid%3Da%2520b";
        // OAuth 1.0 joins the consumer secret and the token secret with "&"; there is no token
        // secret here, so the key ends at the "&".
        var signature = Convert.ToBase64String(HMACSHA1.HashData(Encoding.ASCII.GetBytes(Secret + "&"), Encoding.ASCII.GetBytes(baseString)));

        Assert.Equal("OAuth oauth_consumer_key=\"and-1.4.2\", oauth_nonce=\"abc123\", oauth_signature=\""
            + Uri.EscapeDataString(signature) + "\", oauth_signature_method=\"HMAC-SHA1\", oauth_timestamp=\"1700000000\", "
            + "oauth_token=\"\", oauth_version=\"1.0\"", header);
        Assert.DoesNotContain(Secret, header);
    }

    /// <summary>
    /// 409 counts as success because the claim already stands, while 403 and 404 end after one
    /// request. The last two rows guard against loose matching: "unsuccessful" contains "success",
    /// and the text "error 409" comes with status 500, yet both are retried until five requests
    /// have failed.
    /// </summary>
    public static TheoryData<int, string, bool, int, int[]> Answers => new()
    {
        // status, body, result, requests, attempts reported
        { 200, """{"status":"Success"}""", true, 1, [] },
        { 409, "already claimed", true, 1, [] },
        { 404, "no such banner", false, 1, [] },
        { 403, "forbidden", false, 1, [] },
        { 500, "down", false, 5, [1, 2, 3, 4, 5] },
        { 200, "unsuccessful", false, 5, [1, 2, 3, 4, 5] },
        { 500, "error 409", false, 5, [1, 2, 3, 4, 5] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_claim_is_reported_signed_and_retried_only_where_it_may_help(int status, string body, bool expected, int requests, int[] attempts)
    {
        using var server = new ScriptedServer((_, _) => (status, Encoding.UTF8.GetBytes(body)));
        var offer = Boot(server);
        offer.Load(Section(new SaveObject { ["Id"] = "b7", ["ShowAttemps"] = 1 }), new SaveDocument(0));
        var banner = RemoteOffer.Decode("""{"id":"b7"}""")!;
        // The banner shares the status object held by the service, so marking the claim on it also
        // changes what is saved.
        banner.Status = offer.FindStatusByID("b7");
        offer.SetDownloadedBanner(banner);
        var results = new List<bool>();
        var tries = new List<int>();

        RunToEnd(offer, offer.SendOfferResult(true, results.Add, tries.Add));

        Assert.Equal([expected], results);
        Assert.Equal(attempts, tries);
        var received = server.Received;
        Assert.Equal(requests, received.Count);
        Assert.All(received, r => Assert.Equal("offers/b7/claim", r.Path));
        Assert.Equal("userid=" + Uri.EscapeDataString(global::App.UserId), received[0].Body);
        Assert.StartsWith("OAuth oauth_consumer_key=\"and-1.4.2\"", received[0].Authorization);
        // Success removes the banner; after a failure it stays and its status remains unclaimed.
        Assert.Equal(!expected, offer.HasBannerDownloaded);
        Assert.Equal(expected, banner.Status!.Claimed);
        if (!expected) return;
        // The claim reached the save file.
        var saved = SaveDocument.Load(global::App.SaveFilePath, global::App.SaveGameKey)!.Root["RemoteOffer"] as SaveObject;
        Assert.True((bool)((SaveObject)((SaveArray)saved!["BannerStatus"]!)[0]!)["Claimed"]);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "http://offers.example.com/offers")]
    public void Without_the_secret_or_a_secure_address_nothing_is_sent(bool withSecret, string? baseUrl)
    {
        using var server = new ScriptedServer((_, _) => (200, "success"u8.ToArray()));
        var offer = Boot(server, baseUrl, withSecret);
        offer.SetDownloadedBanner(new RemoteOffer.BannerDescriptor { id = "b7" });
        var results = new List<bool>();

        RunToEnd(offer, offer.SendOfferResult(false, results.Add, null));

        // A refusal still answers the result handler, once and with false, and the banner is kept.
        Assert.Equal([false], results);
        Assert.Empty(server.Received);
        Assert.True(offer.HasBannerDownloaded);
    }

    [Fact]
    public void A_picture_is_taken_only_as_a_png_within_the_limits()
    {
        var wide = ContentZip.Png();
        // In a PNG the width is a big-endian number at byte 16, after the 8-byte signature and the
        // length and type of the first chunk. Writing 100,000 there claims a huge picture without
        // needing one.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(wide.AsSpan(16), 100_000);
        using var server = new ScriptedServer((path, _) => path switch
        {
            "good.png" => (200, ContentZip.Png()),
            "wide.png" => (200, wide),
            "text.png" => (200, "<html>"u8.ToArray()),
            _ => (404, []),
        });
        var offer = Boot(server);

        // Every call uses a new descriptor, so a picture from an earlier fetch cannot pass for the
        // result of the next.
        RemoteOffer.BannerDescriptor Fetch(string name)
        {
            var banner = new RemoteOffer.BannerDescriptor { ImgURL = server.BaseUrl + name };
            offer.SetDownloadedBanner(banner);
            RunToEnd(offer, offer.DownloadImage());
            return banner;
        }

        Assert.NotNull(Fetch("good.png").Picture);
        Assert.Null(Fetch("wide.png").Picture);
        Assert.Null(Fetch("text.png").Picture);
        Assert.Null(Fetch("gone.png").Picture);
        // A missing picture is asked for once and not retried, unlike a claim answered with a 500.
        Assert.Equal(1, server.Hits("gone.png"));
    }
}
