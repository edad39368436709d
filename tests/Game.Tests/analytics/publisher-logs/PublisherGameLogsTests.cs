/*
 * Checks the JSON that KivSDKManager hands to reportGameLog, and the step events of
 * RealAnalyticsAPI, which are judged by their log lines instead. The game logs go through the
 * fixture's recording classes, so key and JSON can be compared as one pair per call.
 */
using Engine;
using Engine.Diagnostics;
using KivRealAnalytics;

namespace Game.Tests.AnalyticsTests;

/// <summary>The publisher's game logs: their JSON, its escaping, and the refused real-time steps.</summary>
public sealed class PublisherGameLogsTests : IDisposable
{
    private readonly PublisherFacadeFixture _sdk = new();

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void Each_game_log_keeps_its_key_order_escapes_non_ascii_and_writes_an_unknown_member_as_its_number()
    {
        // Enum members are written by name, so item 501 appears as SniperRifle1, while 99 has no
        // name in GuideId and appears as "99".
        KivSDKManager.Instance.StageLog(4, LevelData.Type.Normal, 1, (ItemID)501);
        KivSDKManager.Instance.ClickLog(ButtonId.SwitchWeapon, PageId.Hub);
        KivSDKManager.Instance.GuideLog((GuideId)99);

        Assert.Equal(
            [
                ("stage", """{"id":"4","type":"Normal","result":"1","gun":"SniperRifle1"}"""),
                ("click", """{"id":"\u5207\u6362\u67aa\u652f","pageId":"Hub"}"""),
                ("guide", """{"id":"99"}"""),
            ],
            _sdk.Publisher.Of("reportGameLog").Select(c => ((string)c.Args[0]!, (string)c.Args[1]!)));
    }

    /// <summary>
    /// 0 and 4 lie just outside the allowed range and give one error each; 2 lies inside and gives
    /// one Info line. The whole capture is compared, so an additional line would fail too.
    /// </summary>
    [Theory]
    [InlineData(0, LogLevel.Error, "允许发送1-3打点位置")]
    [InlineData(4, LogLevel.Error, "允许发送1-3打点位置")]
    [InlineData(2, LogLevel.Info, "发送打点日志: step2")]
    public void Only_steps_one_to_three_go_to_the_real_time_channel(int step, LogLevel level, string line)
    {
        using var capture = Log.Capture();

        RealAnalyticsAPI.sendStepEvent(step);

        Assert.Equal([(level, line)], capture.Entries.Select(e => (e.Level, e.Message)));
    }
}
