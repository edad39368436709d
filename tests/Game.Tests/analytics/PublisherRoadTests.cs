using Engine.Core;
using Game.Tests.Mission.SetUp;
using GameScreen;
using SimulatedAndroid;

namespace Game.Tests.AnalyticsTests;

/// <summary>A new player's first session, as the simulated publisher SDK records it.</summary>
public sealed class PublisherRoadTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void Boot_hub_a_won_and_a_lost_mission_and_quitting_leave_exactly_that_road_in_the_publisher_log()
    {
        var control = SceneObject.FindObjectOfType<Menu.Control>()!;
        control.ShowScreen(control._hubScreen!);
        _level.Host.RunUntil(() => DataManager.Instance.LoginHubTimes == 1);

        var first = _level.Start(LevelSetUpFixture.Level(0));
        _level.Briefing.OnStartMission();
        first.MissionResult = LevelController.MissionResultState.Win;
        _level.Host.StepFrames(5);
        // The fixture keeps each level's controller; the game unloads a level before the next.
        EngineObject.Destroy(first.SceneObject);
        _level.Host.StepFrame();

        var second = _level.Start(LevelSetUpFixture.Level(1));
        _level.Briefing.OnStartMission();
        second.Fail(null, false);
        _level.Host.Step(2.0);
        LevelSetUpFixture.Find<LostMission>().OnMenu();
        _level.Host.StepFrames(3);

        // The JSON of the game logs is pure ASCII on the wire; unescaped here to stay readable. The ad
        // module's own traffic with the ad class runs alongside and is not part of this road.
        Assert.Equal(
            [
                "Analystics.sendStreamEvent(EnterGameLog, 启动游戏, 0)",
                "Analystics.sendStreamEvent(EnterGameLog, 封面, 0)",
                """AppLog.reportGameLog(guide, {"id":"第1次进入主界面"})""",
                "LogAPI initLogT(1) setDeathScore(-1) setDeathDistance(-1) setDeathRoadName(1) setDeathRevieveCount(-1) setDeathCoinCollection(0) setDeathGameTime(0) setDeathResult(-100) sendLog(1)",
                "GPSDK.showTestToast(开始关卡(1)日志发送)",
                "Analystics.sendStreamEvent(zLevelStart, lv_1, 0)",
                "GPSDK.sendFBEvent(zLevelStart_1, )",
                "Analystics.sendStreamEvent(EnterGameLog, 关卡准备界面打开, 0)",
                "Analystics.sendStreamEvent(LoadLevel, 010108, 0)",
                "Analystics.sendStreamEvent(EnterGameLog, 开始游戏, 0)",
                """AppLog.reportGameLog(guide, {"id":"第1次点击任务准备界面开始游戏按钮"})""",
                """AppLog.reportGameLog(stage, {"id":"0","type":"Normal","result":"1","gun":"SniperRifle1"})""",
                "LogAPI initLogT(1) setDeathScore(-1) setDeathDistance(-1) setDeathRoadName(2) setDeathRevieveCount(-1) setDeathCoinCollection(0) setDeathGameTime(0) setDeathResult(-100) sendLog(1)",
                "GPSDK.showTestToast(开始关卡(2)日志发送)",
                "Analystics.sendStreamEvent(zLevelStart, lv_2, 0)",
                "GPSDK.sendFBEvent(zLevelStart_2, )",
                "Analystics.sendStreamEvent(LoadLevel, 010208, 0)",
                """AppLog.reportGameLog(guide, {"id":"第2次点击任务准备界面开始游戏按钮"})""",
                """AppLog.reportGameLog(stage, {"id":"1","type":"Normal","result":"0","gun":"SniperRifle1"})""",
                "LogAPI initLogT(1) setDeathScore(0) setDeathDistance(0) setDeathRoadName(2) setDeathRevieveCount(0) setDeathCoinCollection(0) setDeathGameTime(1) setDeathResult(0) sendLog(1)",
                "GPSDK.showTestToast(关卡结束(2, False)日志发送)",
                "Analystics.sendStreamEvent(zLevelFail, lv_2, 0)",
                "GPSDK.sendFBEvent(zLevelFail_2, )",
                // Leaving from the lost screen counts as quitting: its stage log goes again.
                """AppLog.reportGameLog(stage, {"id":"1","type":"Normal","result":"0","gun":"SniperRifle1"})""",
            ],
            PublisherLog.ReadLines().Where(line => !line.StartsWith("AdAPIV2", StringComparison.Ordinal))
                .Select(System.Text.RegularExpressions.Regex.Unescape));
    }
}
