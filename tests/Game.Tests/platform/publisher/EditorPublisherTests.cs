/*
 * Runs the game with the editor flag set, where prices are computed from the pay configuration and
 * publisher requests are answered inside the process. Ranking and archive requests go out through
 * URank and UCommon and are answered after the host steps. The last test builds LocalPublisherWeb
 * directly around a scripted HTTP client and a recording browser to see which addresses leave the
 * local server. Its state is therefore separate from that of the running game.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Platform;
using Engine.Storage;
using Game.Tests.Data;
using Menu;
using RARUDodav;
using SimulatedAndroid;

namespace Game.Tests.Platform;

/// <summary>An editor run: prices from the pay configuration and the publisher's test web answered by its local stand-in.</summary>
public sealed class EditorPublisherTests : IDisposable
{
    private readonly InGame _game = new(() => Application.IsEditor = true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_store_shows_dollar_prices_built_from_the_pay_configuration()
    {
        Dictionary<int, SkuDetails>? details = null;
        OrbalSDK.GetChargesDetail(d => details = d);

        var sku = details![101];
        // The micros are the price times one million: 0.99 becomes 990000.
        Assert.Equal(("US$0.99", "USD", 990000L, 101), (sku.mPrice, sku.mPriceCurrencyCode, sku.mPriceAmountMicros, sku.mChargeIndex));
        Assert.Equal(U3DPayConfig.getAllChargeIds().Count, details.Count);
        Assert.Equal("US$0.99", SDKInit.GetChargePrice(101));
        Assert.Equal("US$0.99", SDKInit.GetChargePriceText(101));

        EngineObject.DestroyImmediate(U3DPayConfig.getInstance()!.SceneObject);
        // The variable gets an empty dictionary first, so the null found afterwards must have come
        // from the callback and is not a leftover.
        details = [];
        OrbalSDK.GetChargesDetail(d => details = d);
        Assert.Null(details);
    }

    [Fact]
    public void The_score_board_comes_from_the_seeded_players_with_the_players_own_line()
    {
        URankData? board = null;

        URank.GetGameRank(data => board = data);
        _game.Host.Step(0.1f);

        Assert.NotNull(board);
        Assert.True(board.mSelf!.mySelf);
        Assert.True(board.mSelf.rank >= 1);
        Assert.True(board.rankUsers!.Count > 1);
        // Ranks must run 1, 2, 3 and so on without a gap or a tie.
        Assert.Equal(Enumerable.Range(1, board.rankUsers.Count), board.rankUsers.Select(u => u.rank));
        // Scores are texts and are compared as integers, because as texts "90" would sort above
        // "100".
        Assert.Equal(board.rankUsers.Select(u => int.Parse(u.score)).OrderByDescending(s => s), board.rankUsers.Select(u => int.Parse(u.score)));
    }

    [Fact]
    public void The_archive_is_kept_and_confirmed()
    {
        var answers = new List<bool>();

        UCommon.GameArchive("{\"level\":7}", (ok, _) => answers.Add(ok));
        _game.Host.Step(0.1f);

        Assert.Equal([true], answers);
        Assert.Equal("{\"level\":7}", Preferences.GetString(LocalPublisherWeb.ArchiveKey));
    }

    [Fact]
    public void The_web_pages_open_as_notices_with_their_query()
    {
        using var capture = Log.Capture();

        UCommon.OpenKefu();
        UCommon.OpenOnlineChatRoom(3);
        _game.Host.StepFrame();

        Assert.True(capture.Contains(LogLevel.Info, "Local publisher page: https://publisher-test.localhost/service"));
        // The nickname part of the query is left open: the check covers the text before it and the
        // fixed vip and sex values after it.
        Assert.Contains(capture.Messages(LogLevel.Info), m => m.StartsWith("Local publisher page: https://publisher-test.localhost/chat?nickname=", StringComparison.Ordinal) && m.EndsWith("&vip=3&sex=1", StringComparison.Ordinal));
        // Each page opens its own notice. Inactive dialogs are filtered out, as the search may
        // also return ones that are not showing.
        Assert.Equal(2, EngineObject.FindObjectsOfType<ButtonDialogPopup>().Count(d => d.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Test_server_requests_are_answered_locally_and_other_addresses_go_to_the_real_services()
    {
        var http = new ScriptedHttpClient();
        var browser = new RecordingUrlOpener();
        // The local server is new, so the gift code is unused at the start. Its first use gives
        // status 1 and the repeat gives status 0.
        var web = new LocalPublisherWeb(http, browser, new LocalTestServer());
        http.Reply("https://example.com/a", "far");

        var code = web.Post(LocalPublisherWeb.BaseAddress + "gp/cdkey", new Dictionary<string, string> { ["cdkey"] = "LONGSHOT" });
        var again = web.Post(LocalPublisherWeb.BaseAddress + "gp/cdkey", new Dictionary<string, string> { ["cdkey"] = "LONGSHOT" });
        var missing = web.Get(LocalPublisherWeb.BaseAddress + "nowhere");
        var far = web.Get("https://example.com/a");
        web.OpenUrl("https://example.com/page");

        Assert.Contains("\"status\":1", code.Text);
        Assert.Contains("\"status\":0", again.Text);
        Assert.Equal(404, missing.StatusCode);
        Assert.Equal("far", far.Text);
        // One recorded request proves that the two code posts and the unknown local page were
        // answered without the HTTP client. The unknown page gets a 404 and is not passed on.
        Assert.Equal(["https://example.com/a"], http.Sent.Select(s => s.Url));
        Assert.Equal(["https://example.com/page"], browser.Opened);
    }
}
