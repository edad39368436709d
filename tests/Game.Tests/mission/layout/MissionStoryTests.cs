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

    [Fact]
    public void The_salt_convoy_runs_nose_to_tail_and_its_lead_truck_slews_off_the_road_when_its_driver_is_shot()
    {
        using var level = new LayoutFixture();
        var built = MissionLayoutScenes.Build("City1_S02");
        level.Host.StepFrames(3);
        built.Controller.State = LevelController.LevelState.Sniping;
        var trucks = new[] { "Lead Truck", "Second Truck", "Third Truck" }.Select(n => built.Named[n].Transform).ToArray();
        var starts = trucks.Select(t => t.Position).ToArray();
        ThrowEvent(new Event(EventType.MissionStart));
        level.Host.Step(6);
        for (var i = 0; i < trucks.Length; i++)
            Assert.True(trucks[i].Position.X - starts[i].X > 20f, $"{trucks[i].Name} went from {starts[i]} to {trucks[i].Position}");
        Assert.True(trucks[0].Position.X > trucks[1].Position.X && trucks[1].Position.X > trucks[2].Position.X, "the trucks keep their order");

        var heading = trucks[0].Rotation;
        var driver = built.Named["Lead Driver"].GetComponent<global::Person.Person>()!;
        driver.Kill(KillType.Head);
        driver.DoFeedBack(driver.Transform.Position, System.Numerics.Vector3.UnitX, null, KillType.Head);
        level.Host.Step(2);
        var turned = System.Numerics.Quaternion.Dot(heading, trucks[0].Rotation);
        Assert.True(MathF.Abs(turned) < 0.98f, $"the lead truck kept its heading ({turned})");
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 3.5f)]
    public void The_monorail_runs_slower_for_a_player_who_has_failed_it_twice(int fails, float speed)
    {
        using var level = new LayoutFixture();
        var data = Engine.Assets.DataAssets.Get<NormalLevelData>("City2_N13");
        data.NumberOfFails = fails;
        global::App.CurrentLevel = data;
        var built = MissionLayoutScenes.Build("City2_N13");
        level.Host.StepFrames(3);
        ThrowEvent(new Event(EventType.MissionStart));
        level.Host.StepFrames(3);
        Assert.Equal(speed, built.Named["Monorail Car"].GetComponent<global::Person.TrainMovement>()!.MoveSpeed);
    }
}
