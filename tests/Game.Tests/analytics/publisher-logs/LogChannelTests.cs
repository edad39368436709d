/*
 * Follows publisher log records from ULogSender and OrbalSDK down to the recorded Java calls,
 * where a record runs from initLogT to sendLog with its fields between. The fixture supplies level
 * 7, which shows up in the road name and level fields, and a network that a test can switch off.
 * The last theory feeds answers to ULogManager and reads back which logs are on.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using RARUDodav;

namespace Game.Tests.AnalyticsTests;

/// <summary>The publisher's log records: their fields in order, the data checks, the switches and the offline rule.</summary>
public sealed class LogChannelTests : IDisposable
{
    private readonly PublisherFacadeFixture _sdk = new();

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Fails unless exactly one record was sent, so a test using it also proves that nothing extra
    /// went out.
    /// </summary>
    private string[] Single() => Assert.Single(_sdk.Publisher.Records());

    [Fact]
    public void Play_records_carry_the_start_values_and_whole_numbers_of_a_game_over()
    {
        ULogSender.SendStartGameLog();
        // The arguments after the result are revives, distance, score, time and coins. Fractions
        // are cut, not rounded: 12.9 becomes 12 and 33.7 becomes 33. The result is 1 for a win and
        // 0 for a loss, against -100 in a start record.
        ULogSender.SendGameOverLog(true, 2, 12.9f, 33.7f, 95, 40);
        ULogSender.SendGameOverLog(false, 0, 0f, 0f, 5, 0);

        Assert.Equal(
            [
                ["initLogT=1", "setDeathScore=-1", "setDeathDistance=-1", "setDeathRoadName=7", "setDeathRevieveCount=-1",
                    "setDeathCoinCollection=0", "setDeathGameTime=0", "setDeathResult=-100", "sendLog=1"],
                ["initLogT=1", "setDeathScore=33", "setDeathDistance=12", "setDeathRoadName=7", "setDeathRevieveCount=2",
                    "setDeathCoinCollection=40", "setDeathGameTime=95", "setDeathResult=1", "sendLog=1"],
                ["initLogT=1", "setDeathScore=0", "setDeathDistance=0", "setDeathRoadName=7", "setDeathRevieveCount=0",
                    "setDeathCoinCollection=0", "setDeathGameTime=5", "setDeathResult=0", "sendLog=1"],
            ],
            _sdk.Publisher.Records());
    }

    /// <summary>
    /// Each row gives the data, the logged reason, and the hero id and path expected in the record.
    /// A type of 0 is sent as 4, giving "4_601"; a missing item stays as 0 in "1_0"; null data
    /// falls back to "4_-1" with path -1.
    /// </summary>
    public static TheoryData<ULogData?, string, string, string> IncompleteData => new()
    {
        { ULogData.Get(0, 601, 1, 9), "没有设置类型", "4_601", "9" },
        { ULogData.Get(1, 0, 1, 9), "没有设置消费/计费是为了什么物品", "1_0", "9" },
        { null, "日志数据为空", "4_-1", "-1" },
    };

    [Theory]
    [MemberData(nameof(IncompleteData))]
    public void Incomplete_spend_data_is_warned_about_and_still_sent(ULogData? data, string reason, string heroId, string path)
    {
        using var capture = Log.Capture();

        ULogSender.sendConsumeLogWithoutUseUPay(150, 2, data);

        // The reason is logged as Info and a summary naming the amount as Error, and neither stops
        // the record from being sent.
        Assert.True(capture.Contains(LogLevel.Info, reason));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("调用消费 150个", StringComparison.Ordinal)
            && e.Message.EndsWith(" 的日志数据不规范，请检查输出LOG", StringComparison.Ordinal));
        // The item id repeats the part of the hero id after the underscore, so "4_601" gives "601"
        // and "4_-1" gives "-1".
        var forItem = heroId[(heroId.IndexOf('_') + 1)..];
        Assert.Equal(
            ["initLogT=2", "setConsumeHeroId=" + heroId, "setConsumeCardNum=2", "setConsumeItemId=" + forItem, "setConsumeDiamondNum=150",
                "setConsumePath=" + path, "setConsumeMaxLevel=7", "sendLog=2"],
            Single());
    }

    [Fact]
    public void A_charge_and_a_page_move_fill_their_records_in_field_order()
    {
        // The SDK call for a payment and the sender's page call end in the same record form, in
        // the order they were made. An empty remark is still written as a field, so the page
        // record keeps its shape.
        OrbalSDK.SendPaymentLog(false, 9999, 501, 3);
        ULogSender.SendPageLog(false, "Hub", "退出游戏", "");

        Assert.Equal(
            [
                ["initLogT=3", "setChargeId=9999", "setChargeHeroId=4_501", "setChargeMoney=0", "setChargeLevel=7", "setChargePath=3",
                    "setChargeMaxLevel=7", "sendLog=3"],
                ["initLogT=8", "setPageType=2", "setPageFrom=Hub", "setPageTo=退出游戏", "setPageRemark=", "sendLog=8"],
            ],
            _sdk.Publisher.Records());
    }

    [Fact]
    public void Offline_play_and_spend_records_are_dropped_but_page_moves_still_go()
    {
        // The fixture has already started the SDK online, so this tests the check made when a
        // record is sent. Of the four sends below, just the page record, type 8, gets through.
        _sdk.Network.Reachability = NetworkReachability.None;

        ULogSender.SendStartGameLog();
        ULogSender.SendGameOverLog(true, 0, 0f, 0f, 1, 0);
        ULogSender.sendConsumeLogWithoutUseUPay(10, 2, ULogData.Get(1, 501, 1, 1));
        ULogSender.SendPageLog(true, "Hub", "Store", "top");

        Assert.Equal("initLogT=8", Single()[0]);
    }

    /// <summary>
    /// The status and the flags may be numbers or numeric text. Another status, an empty list, a
    /// flag that is not a number or an answer that is not JSON leaves the flags null, and DeathLog
    /// then counts as off.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1,"data":[1,0,1]}""", "1,0,1")]
    [InlineData("""{"status":"1","data":["1","1"]}""", "1,1")]
    [InlineData("""{"status":0,"data":[1]}""", null)]
    [InlineData("""{"status":1,"data":[]}""", null)]
    [InlineData("""{"status":1,"data":["x"]}""", null)]
    [InlineData("not json", null)]
    [InlineData("", null)]
    public void The_log_switches_take_a_status_of_one_as_text_or_number(string answer, string? flags)
    {
        ULogManager.onGotInitLog(answer);

        Assert.Equal(flags, ULogManager.logsFlag is { } got ? string.Join(",", got) : null);
        Assert.Equal(flags is not null, ULogManager.IsLogOn(ULogType.DeathLog));
    }
}
