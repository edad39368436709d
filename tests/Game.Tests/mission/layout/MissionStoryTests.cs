using static EventManager;

namespace Game.Tests.Mission.Layout;

/// <summary>Shipped missions played far enough to see their set pieces and scripts work together.</summary>
public class MissionStoryTests
{
    [Fact]
    public void The_harbor_boss_is_lifted_off_his_yacht_by_helicopter_and_the_mission_is_lost_when_it_flies_off()
    {
        using var level = new LayoutFixture();
        var built = MissionLayoutScenes.Build("City1_N15");
        level.Host.StepFrames(3);
        var failed = new List<string>();
        EventManager.Instance!.NotifEvent += e =>
        {
            if (e.eventType == EventType.FailMission) failed.Add(e.parameters![0]);
        };
        built.Controller.State = LevelController.LevelState.Sniping;
        var boss = built.Named["Harbor Boss"].Transform;
        var helicopter = built.Named["Escape Helicopter"].Transform;

        ThrowEvent(new Event(EventType.Custom, null, "CallHelicopter"));
        level.Host.RunUntil(() => boss.Parent == helicopter, 90);
        Assert.Empty(failed);
        var aboard = boss.Position;
        level.Host.RunUntil(() => failed.Count > 0, 120);
        Assert.Equal([MissionLayoutBuilder.EscapedReason], failed);
        Assert.True(boss.Position.Y > aboard.Y + 20f, $"the boss was carried from {aboard} to {boss.Position}");
    }
}
