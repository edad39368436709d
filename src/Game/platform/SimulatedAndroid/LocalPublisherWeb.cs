using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;
using UCommonModule;
using UCommonModule.Extension;

namespace SimulatedAndroid;

/// <summary>
/// The publisher's test web as an editor run meets it, answered inside the game under one local
/// address: the test servers' requests (as the local test server answers them), the daily score board
/// (the seeded rank players and the player's best of the day), the game archive (kept in the
/// preferences), and the customer-service, chat and game pages, shown as the simulated side's notice.
/// Every other address goes to the real services underneath.
/// </summary>
public sealed class LocalPublisherWeb(IHttpClient http, IUrlOpener browser, LocalTestServer testServer) : IHttpClient, IUrlOpener
{
    /// <summary>The stand-in's address; ".localhost" never leaves the machine.</summary>
    public const string BaseAddress = "https://publisher-test.localhost/";

    public const string ArchiveKey = "LocalPublisherWeb.Archive";

    private const int BoardSize = 20;

    private static readonly Dictionary<string, UPlatType> _testServers = new(StringComparer.Ordinal)
    {
        ["android"] = UPlatType.GP,
        ["ios-cn"] = UPlatType.CN,
        ["ios"] = UPlatType.IOS,
        ["gp"] = UPlatType.GP,
    };

    private SeededRankBoard? _seed;

    /// <summary>
    /// Puts the stand-in in front of the run's web services and registers its test server with the
    /// common module, so both ways to the test server answer from the same gift codes.
    /// </summary>
    public static void Install()
    {
        var server = new LocalTestServer();
        TestHelper.Register(LocalTestServer.Module(server));
        var web = new LocalPublisherWeb(PlatformServices.Http, PlatformServices.Browser, server);
        PlatformServices.Http = web;
        PlatformServices.Browser = web;
    }

    public static bool IsLocal(string url) => url.StartsWith(BaseAddress, StringComparison.Ordinal);

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        IsLocal(url) ? Answer(url, new Dictionary<string, string>()) : http.Get(url, headers);

    public HttpRequest Post(string url, IReadOnlyDictionary<string, string> form, IReadOnlyDictionary<string, string>? headers = null) =>
        IsLocal(url) ? Answer(url, form) : http.Post(url, form, headers);

    public HttpRequest Send(string method, string url, byte[]? body, IReadOnlyDictionary<string, string>? headers = null) =>
        IsLocal(url) ? Answer(url, new Dictionary<string, string>()) : http.Send(method, url, body, headers);

    public void OpenUrl(string url)
    {
        if (!IsLocal(url))
        {
            browser.OpenUrl(url);
            return;
        }
        var (page, query) = Split(url);
        Log.Info("Local publisher page: " + url);
        if (!Account.webPages.TryGetValue(page, out var text))
        {
            Log.Warning("Local publisher web: no page " + page);
            return;
        }
        var details = string.Join(", ", query.Select(pair => pair.Key + " " + pair.Value));
        SimulatedScreens.Notice(details.Length == 0 ? text : text + "\n" + details);
    }

    private static SimulatedAccountData Account
    {
        get
        {
            GameDataAssets.EnsureLoaded();
            return DataAssets.Get<SimulatedAccountData>(SimulatedAccountData.AssetName);
        }
    }

    private HttpRequest Answer(string url, IReadOnlyDictionary<string, string> form)
    {
        var (path, _) = Split(url);
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0 && _testServers.TryGetValue(path[..slash], out var plat))
        {
            // The local test server answers at once, so the request is done when it returns.
            var answer = "";
            testServer.getFromServer_(path[(slash + 1)..], plat, form.ToDictionary(p => p.Key, p => (object?)p.Value), text => answer = text);
            return HttpRequest.Answered(url, 200, answer);
        }
        return path switch
        {
            "rank" => HttpRequest.Answered(url, 200, Board()),
            "archive" => HttpRequest.Answered(url, 200, Archive(form)),
            _ => HttpRequest.Answered(url, 404, ""),
        };
    }

    // The day's board in the form the score service sends: time left today, the players, the player's own line.
    private string Board()
    {
        GameDataAssets.EnsureLoaded();
        var seed = _seed ??= new SeededRankBoard(DataAssets.Get<SimulatedRankData>(SimulatedRankData.AssetName));
        var lines = seed.On(Time.UtcNow).Select(p => (Uid: p.Player.uid, Name: p.Player.nickname, Score: (int)p.Score)).ToList();
        var mine = URank.highestScore;
        lines.Add((Account.uid, Account.nickname, mine));
        lines = [.. lines.OrderByDescending(line => line.Score).ThenBy(line => line.Uid, StringComparer.Ordinal)];
        var now = Time.Now;
        return Json.Serialize(new Dictionary<string, object?>
        {
            ["status"] = 1L,
            ["data"] = new Dictionary<string, object?>
            {
                ["time"] = (long)(now.Date.AddDays(1) - now).TotalSeconds,
                ["count"] = (long)lines.Count,
                ["images"] = "",
                ["myrank"] = new Dictionary<string, object?>
                {
                    ["score"] = mine.ToString(CultureInfo.InvariantCulture),
                    ["rank"] = (long)(lines.FindIndex(line => line.Uid == Account.uid) + 1),
                },
                ["rank"] = lines.Take(BoardSize).Select((line, at) => (object?)new Dictionary<string, object?>
                {
                    ["uid"] = line.Uid,
                    ["nickname"] = line.Name,
                    ["score"] = line.Score.ToString(CultureInfo.InvariantCulture),
                    ["rank"] = (long)(at + 1),
                }).ToList(),
            },
        });
    }

    private static string Archive(IReadOnlyDictionary<string, string> form)
    {
        if (!form.TryGetValue("data", out var data))
            return Json.Serialize(new Dictionary<string, object?> { ["status"] = 0L, ["msg"] = "no data" });
        Preferences.SetString(ArchiveKey, data);
        Preferences.Save();
        return Json.Serialize(new Dictionary<string, object?> { ["status"] = 1L });
    }

    // The path below the stand-in's address and the decoded query pairs.
    private static (string Path, List<KeyValuePair<string, string>> Query) Split(string url)
    {
        var rest = url[BaseAddress.Length..];
        var mark = rest.IndexOf('?', StringComparison.Ordinal);
        var path = (mark < 0 ? rest : rest[..mark]).TrimEnd('/');
        var query = new List<KeyValuePair<string, string>>();
        if (mark < 0) return (path, query);
        foreach (var pair in rest[(mark + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            var key = Uri.UnescapeDataString(equals < 0 ? pair : pair[..equals]);
            var value = equals < 0 ? "" : Uri.UnescapeDataString(pair[(equals + 1)..].Replace('+', ' '));
            query.Add(new(key, value));
        }
        return (path, query);
    }
}
