/*
 * Checks how the ad module turns configuration text into pools, play controls and a clock. A
 * scripted publisher class stands in for the Android side: InitSDK sends the request, sdk.Answer
 * delivers the text, and the outcome is read from PushDataManager, DataHelper, Preferences and the
 * recorded calls. The tests go from a single detail line to a full answer, then through the
 * fallbacks: the cached answer, the adapter's default and finally giving up. A cached or default
 * configuration has to be in place before the answer arrives, because an empty answer is what
 * makes the module look for it.
 */
using Engine;
using Engine.Storage;
using KivAdModule;
using KivAdModule.Core;
using UCommonModule;
using Xunit;

namespace Game.Tests.Ads;

public sealed class AdConfigurationTests
{
    /// <summary>
    /// Builds an answer with three control entries that differ on purpose: the site as text, as a
    /// number, and missing. Only sites 3 and 7 are expected back, so the entry without a site is
    /// dropped. No retry count is written, which lets a test see the default.
    /// </summary>
    private static string Config(string dt = "", int status = 1, params (int Pool, string Pos, string[] Lines)[] pools) =>
        Json.Serialize(new Dictionary<string, object?>
        {
            ["status"] = status,
            ["dt"] = dt,
            ["coverParam"] = new List<object?>
            {
                new Dictionary<string, object?> { ["site"] = "3", ["rate"] = 50, ["limit"] = 4 },
                new Dictionary<string, object?> { ["site"] = 7, ["rate"] = 100, ["limit"] = 2 },
                new Dictionary<string, object?> { ["rate"] = 100 },
            },
            ["data"] = pools.Select(p => (object?)new Dictionary<string, object?>
            {
                // The same pool type may be passed more than once; the entries are then written
                // separately and merging them is left to the module.
                ["pool_type"] = p.Pool,
                ["batchSize"] = 2,
                ["pos_control"] = p.Pos,
                ["ad_detail"] = p.Lines.Cast<object?>().ToList(),
            }).ToList(),
        });

    /// <summary>
    /// One valid Video unit. The seven fields are platform, app id, app key, unit id, unit type,
    /// play limit and eCPM.
    /// </summary>
    private static readonly (int, string, string[]) _videoPool = (1, "all", ["net|app|key|unit|1|5|12.5"]);

    /// <summary>
    /// The accepted rows show the tolerance: fields are trimmed, an eighth field is ignored, and a
    /// limit or eCPM that is no number becomes 0. The refused rows cover too few fields, an empty
    /// line, no separator, a blank platform, a negative type and a network the adapter does not
    /// support.
    /// </summary>
    [Theory]
    [InlineData("net|app|key|unit|1|5|12.5", "net,app,key,unit,Video,5,12.5", null)]
    [InlineData(" net | app |key| unit | 8 |many|lots|extra", "net,app,key,unit,FloatIcon,0,0", null)]
    [InlineData("net|app|key|unit|1|5", null, ", 分割长度小于[7]")]
    [InlineData("", null, "广告详情为空: 4")]
    [InlineData("no separators", null, "广告详情格式不正确: no separators")]
    [InlineData("  |app|key|unit|1|5|1", null, "平台名称不能为空字符")]
    [InlineData("net|app|key|unit| -1 |5|1", null, "指定广告类型不正确")]
    [InlineData("nope|app|key|unit|1|5|1", null, "没有实现的广告： [nope, Video]")]
    public void An_ad_detail_line_gives_a_unit_or_says_why_not(string line, string? unit, string? reason)
    {
        using var sdk = new ScriptedAdSdk();
        LogHelper.openLog = true;
        using var log = Log.Capture();

        var parsed = AdHelper.ParseDetail(line, 4, AdType.Video);

        if (unit is null)
        {
            // A refused line gives only null, so the log is the one place where the reason can be
            // checked.
            Assert.Null(parsed);
            Assert.Contains(log.Entries, e => e.Message.Contains(reason!, StringComparison.Ordinal));
            return;
        }
        Assert.NotNull(parsed);
        // The invariant culture keeps 12.5 from turning into "12,5" on some machines, which would
        // read as two fields.
        Assert.Equal(unit, string.Join(",", parsed.mAdPlat, parsed.mAdAppID, parsed.mAdAppKey, parsed.mAdUnitID, parsed.mAdUnitType,
            parsed.mAdUnitLimit, parsed.mAdUnitECPM.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The pool comes from the argument and not from the line: the row with type 8 is a
        // FloatIcon unit that still belongs to the Video pool.
        Assert.Equal(AdType.Video, parsed.mPoolType);
    }

    [Fact]
    public void A_fresh_answer_fills_the_pools_in_ecpm_order_and_sets_the_module_clock()
    {
        using var sdk = new ScriptedAdSdk(startUtc: new DateTime(2026, 6, 1, 12, 0, 0));
        KivAdsAPI.InitSDK();
        // Pool 1 comes twice, so its units must merge and the later position control "4" must win
        // over "1,2". The unit "spent" has the highest eCPM but a limit of 0, so it must not
        // appear at all.
        var config = Config("2026-05-31 23:00:00", 1,
            (1, "1,2", ["a|x|k|low|1|5|3", "b|x|k|top|1|5|10", "c|x|k|spent|1|0|99"]),
            (1, "4", ["d|x|k|mid|1|5|7"]),
            (0, "", ["e|x|k|inter|0|5|1"]));

        sdk.Answer(config);

        // Sorted by eCPM across both entries: 10, 7, 3.
        Assert.Equal(["top", "mid", "low"], PushDataManager.mAdMap[AdType.Video].Select(u => u.mAdUnitID));
        Assert.Equal("4", PushDataManager.getPosStr(AdType.Video));
        Assert.Equal([3, 7], PushDataManager.mConvertParams.Keys.Order());
        Assert.Equal(50, PushDataManager.findConvertParam(3)!.mPushRate);
        Assert.Equal(2, DataHelper.GetInt("batchSize_1", 0));
        // The answer names no retry count, so 3 is the default stored for pool 0.
        Assert.Equal(3, DataHelper.GetInt("retryTimes_0", 0));
        // The server date lies 13 hours behind the device clock, so a clock still following the
        // device would miss by far more than the second allowed.
        Assert.Equal(new DateTime(2026, 5, 31, 23, 0, 0), KivAdsAPI.Now, TimeSpan.FromSeconds(1));
        Assert.Equal(config, Preferences.GetString(AdHelper.CachePreference, ""));
        Assert.Contains("AdConfigSuccess", sdk.Firebase);
    }

    [Fact]
    public void An_empty_answer_uses_the_cache_but_not_its_server_date()
    {
        using var sdk = new ScriptedAdSdk(startUtc: new DateTime(2026, 6, 1, 12, 0, 0));
        // The cached date is years ahead; taking it over would show at once in the module clock.
        Preferences.SetString(AdHelper.CachePreference, Config("2030-01-01 00:00:00", 1, _videoPool));
        KivAdsAPI.InitSDK();

        sdk.Answer("");

        Assert.Single(PushDataManager.mAdMap[AdType.Video]);
        Assert.Equal(sdk.Host.Clock.LocalNow, KivAdsAPI.Now);
    }

    /// <summary>
    /// The first answer is cut off and cannot be parsed, so the good cache stays. The second parses
    /// and overwrites the cache although it brings no pools. Neither case falls back to the cached
    /// pools during this run.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":1,\"data\":[", true)]
    [InlineData("{\"status\":0}", false)]
    public void Only_a_readable_answer_replaces_the_cache(string answer, bool cacheKept)
    {
        using var sdk = new ScriptedAdSdk();
        var good = Config("", 1, _videoPool);
        Preferences.SetString(AdHelper.CachePreference, good);
        KivAdsAPI.InitSDK();

        sdk.Answer(answer);

        Assert.Equal(cacheKept ? good : answer, Preferences.GetString(AdHelper.CachePreference, ""));
        Assert.False(PushDataManager.HasData());
    }

    [Fact]
    public void Without_any_configuration_the_module_asks_three_times_thirty_seconds_apart_then_gives_up()
    {
        using var sdk = new ScriptedAdSdk();
        KivAdsAPI.InitSDK();
        // Each round answers empty, sees no new request after 29 seconds, and crosses the 30
        // second mark at 30.1. Rounds one and two lead to requests 2 and 3; round three leads to
        // none.
        for (var answer = 1; answer <= 3; answer++)
        {
            Assert.Equal(answer, sdk.Requests);
            sdk.Answer("");
            sdk.Host.Step(29);
            Assert.Equal(answer, sdk.Requests);
            sdk.Host.Step(1.1);
        }

        Assert.Equal(3, sdk.Requests);
        // Single also proves that the three empty answers produce one failure line between them,
        // written at the end.
        var refusal = sdk.Calls.Single(c => c.Method == "sendKivLog");
        Assert.Equal(["AdConfig", -1, 0, "empty", ""], refusal.Args);
        Assert.Equal(["AdConfigFail"], sdk.Firebase);
    }

    [Fact]
    public void The_adapter_default_stands_in_when_server_and_cache_are_empty()
    {
        using var sdk = new ScriptedAdSdk();
        // As with the cache, the date inside the default must not set the module clock, which the
        // last assertion compares with the device clock.
        sdk.DefaultConfig = Config("2030-01-01 00:00:00", 1, _videoPool);
        KivAdsAPI.InitSDK();

        sdk.Answer("");

        Assert.True(PushDataManager.HasData());
        Assert.Equal(["AdConfigCache", "AdConfigSuccess"], sdk.Firebase);
        Assert.Equal(sdk.Host.Clock.LocalNow, KivAdsAPI.Now);
    }

    [Fact]
    public void A_unit_type_that_is_not_a_number_stops_the_parse_where_it_stands()
    {
        using var sdk = new ScriptedAdSdk();
        KivAdsAPI.InitSDK();
        using var log = Log.Capture();

        // The word "video" stands where the unit type number belongs. Unlike a type of -1, which
        // only rejects its own line, this ends the whole parse: pool 0 is already stored and
        // stays, while pools 1 and 2 never get in.
        sdk.Answer(Config("", 1, (0, "", ["a|x|k|first|0|5|1"]), (1, "", ["b|x|k|bad|video|5|1"]), (2, "", ["c|x|k|lost|2|5|1"])));

        Assert.Equal(["first"], PushDataManager.mAdMap[AdType.AD].Select(u => u.mAdUnitID));
        Assert.False(PushDataManager.mAdMap.ContainsKey(AdType.Banner));
        Assert.Contains(log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.StartsWith("解析广告配置报错: ", StringComparison.Ordinal));
        Assert.StartsWith("e2:", (string)sdk.Calls.Single(c => c.Method == "sendKivLog").Args[3]!, StringComparison.Ordinal);
    }
}
