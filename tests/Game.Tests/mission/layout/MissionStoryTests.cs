/*
 * Plays shipped missions by script and watches how their parts act on one another. Each test
 * starts a LayoutFixture, builds a mission scene by name, usually steps a few frames so that it
 * settles, and then throws events or fires the rifle before reading the scene again. Settings held
 * in App, such as the current level, fog and kill effect, are written before the build. Objects
 * are looked up by the names their layouts give them, so renaming one in a layout breaks its test
 * here.
 */
using System.Numerics;
using Engine.Core;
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
        // Subscribed before the helicopter is called, so no failure goes unseen. The first
        // parameter of the event is the reason for the loss.
        EventManager.Instance!.NotifEvent += e =>
        {
            if (e.eventType == EventType.FailMission) failed.Add(e.parameters![0]);
        };
        built.Controller.State = LevelController.LevelState.Sniping;
        var boss = built.Named["Harbor Boss"].Transform;
        var helicopter = built.Named["Escape Helicopter"].Transform;

        ThrowEvent(new Event(EventType.Custom, null, "CallHelicopter"));
        // Becoming a child of the helicopter is what counts as being aboard. The mission must not
        // be lost up to this point, or the later failure would prove nothing about the flight.
        level.Host.RunUntil(() => boss.Parent == helicopter, 90);
        Assert.Empty(failed);
        var aboard = boss.Position;
        level.Host.RunUntil(() => failed.Count > 0, 120);
        // The whole list is compared, so the mission must be lost once and for this reason alone.
        Assert.Equal([MissionLayoutBuilder.EscapedReason], failed);
        // A boss left hanging in place while the helicopter leaves would fail here, as he must end
        // more than 20 higher than where he boarded.
        Assert.True(boss.Position.Y > aboard.Y + 20f, $"the boss was carried from {aboard} to {boss.Position}");
    }

    [Fact]
    public void The_salt_convoy_runs_nose_to_tail_and_its_lead_truck_slews_off_the_road_when_its_driver_is_shot()
    {
        using var level = new LayoutFixture();
        var built = MissionLayoutScenes.Build("City1_S02");
        level.Host.StepFrames(3);
        built.Controller.State = LevelController.LevelState.Sniping;
        // Listed from front to back; the order check below relies on it.
        var trucks = new[] { "Lead Truck", "Second Truck", "Third Truck" }.Select(n => built.Named[n].Transform).ToArray();
        var starts = trucks.Select(t => t.Position).ToArray();
        ThrowEvent(new Event(EventType.MissionStart));
        level.Host.Step(6);
        for (var i = 0; i < trucks.Length; i++)
            Assert.True(trucks[i].Position.X - starts[i].X > 20f, $"{trucks[i].Name} went from {starts[i]} to {trucks[i].Position}");
        // The convoy drives towards positive X, so the truck in front has the largest X.
        Assert.True(trucks[0].Position.X > trucks[1].Position.X && trucks[1].Position.X > trucks[2].Position.X, "the trucks keep their order");

        var heading = trucks[0].Rotation;
        var driver = built.Named["Lead Driver"].GetComponent<global::Person.Person>()!;
        // The driver dies without a shot being fired: Kill takes his life and DoFeedBack then
        // plays the consequences of the hit.
        driver.Kill(KillType.Head);
        driver.DoFeedBack(driver.Transform.Position, System.Numerics.Vector3.UnitX, null, KillType.Head);
        level.Host.Step(2);
        // The dot product of two rotations is the cosine of half the angle between them, so 0.98
        // stands for a turn of about 23 degrees. The sign is dropped because a quaternion and its
        // negative are the same rotation.
        var turned = System.Numerics.Quaternion.Dot(heading, trucks[0].Rotation);
        Assert.True(MathF.Abs(turned) < 0.98f, $"the lead truck kept its heading ({turned})");
    }

    /// <summary>
    /// One failure leaves the full speed of 5; the second brings it down to 3.5, which is 70
    /// percent of it.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 3.5f)]
    public void The_monorail_runs_slower_for_a_player_who_has_failed_it_twice(int fails, float speed)
    {
        using var level = new LayoutFixture();
        var data = Engine.Assets.DataAssets.Get<NormalLevelData>("City2_N13");
        data.NumberOfFails = fails;
        // The level with its fail count must be current before the mission is built and started,
        // as the speed is read only after both.
        global::App.CurrentLevel = data;
        var built = MissionLayoutScenes.Build("City2_N13");
        level.Host.StepFrames(3);
        ThrowEvent(new Event(EventType.MissionStart));
        level.Host.StepFrames(3);
        Assert.Equal(speed, built.Named["Monorail Car"].GetComponent<global::Person.TrainMovement>()!.MoveSpeed);
    }

    [Fact]
    public void A_shot_at_the_welding_gas_fells_the_crew_beside_it_and_the_fireball_throws_the_bottle_s_shards()
    {
        using var level = new LayoutFixture();
        // Over its city, whose ground the crew stands on.
        CityGenerator.Build(CityLayoutReader.Load("City1")!, "sunny");
        var built = MissionLayoutScenes.Build("City1_N06");
        level.Host.StepFrames(3);
        var controller = built.Controller;
        // Still air and no drop: the shot lands where the view is turned.
        (controller.Wind, controller.UseBallistics) = (0f, false);
        controller.State = LevelController.LevelState.Sniping;
        var gas = built.Named["Welding Gas"];
        var blast = gas.GetComponent<Explosion>()!;
        var crew = new[] { "Rival 1", "Rival 2", "Rival 3" }.Select(n => built.Named[n].GetComponent<global::Person.Person>()!).ToList();
        var fallen = new List<global::Person.Person>();
        // Each handler keeps its own person, and only these three are watched. A victim from
        // outside the crew would therefore make the later comparison of caught and fallen fail.
        foreach (var person in crew) person.FeedbackKilled += () => fallen.Add(person);
        var mark = new SceneObject("Aim Mark");
        mark.Transform.Position = gas.Transform.Position + new Vector3(0f, 0.75f, 0f);
        var shooter = built.Shooter;
        var view = shooter.CameraMovement!;
        view.LookTo(mark.Transform);
        view.OverrideZoom = 8f;
        var towards = Vector3.Normalize(mark.Transform.Position - view.Transform.Position);
        // The shot goes where the view points, so it waits until the aim is within about 0.001
        // radians, or 4 cm at a distance of 40 m. The mark stands still, so its direction is
        // worked out once.
        level.Host.RunUntil(() => Vector3.Dot(view.Transform.Forward, towards) > 0.9999995f, 10);

        shooter.ShootUp();
        level.Host.StepFrames(2);
        // Copied two frames after the shot, when the victims are already dead but the bottle must
        // still be there. Its disappearance and the victims' falls are looked for only after the
        // longer step that follows.
        var caught = blast.KillList!.Select(k => k.Person).ToList();
        Assert.NotEmpty(caught);
        Assert.All(caught, person => Assert.False(person.IsAlive));
        Assert.True(gas.ActiveSelf, "the bottle went before the shot's feedback could reach it");

        level.Host.Step(1);
        // Each victim's death shows: the fall, the dropped hand-held things and the blood all come with it.
        Assert.Equal(caught.OrderBy(p => p.Name), fallen.OrderBy(p => p.Name));
        Assert.False(gas.ActiveSelf);
        var fireball = SceneObject.FindObjectOfType<ExplosionFireball>();
        Assert.NotNull(fireball);
        Assert.True(Vector3.Distance(fireball.Transform.Position, gas.Transform.Position) < 0.01f);
        var shards = SceneObject.FindObjectOfType<Exploder>()!.Bodies;
        Assert.Equal(LevelPropTemplates.DebrisPieces, shards.Count);
        // One shard more than 1 above the bottle is enough to show that the pieces were thrown and
        // did not just drop.
        Assert.Contains(shards, shard => shard.Transform.Position.Y > gas.Transform.Position.Y + 1f);
    }

    [Fact]
    public void With_the_kill_effect_off_the_loan_shark_s_fall_plays_in_the_plain_kill_cam_and_his_umbrella_fades_for_the_bullet()
    {
        using var level = new LayoutFixture();
        global::App.KillEffectEnabled = false;
        CityGenerator.Build(CityLayoutReader.Load("City1")!, "sunny");
        var built = MissionLayoutScenes.Build("City1_N03");
        level.Host.StepFrames(3);
        var controller = built.Controller;
        (controller.Wind, controller.UseBallistics) = (0f, false);
        controller.State = LevelController.LevelState.Sniping;
        var killCam = controller.KillCam!;
        // Inactive children are searched too, so a blur that is merely switched off would also
        // fail.
        Assert.Empty(killCam.GetComponentsInChildren<BlurEffect>(true));
        var shark = built.Named["Loan Shark"].GetComponent<global::Person.Person>()!;
        var canopy = shark.GetComponentInChildren<Umbrella>()!.Transform.GetChild(0).GetComponent<Engine.Rendering.MeshRenderer>()!;
        var shooter = built.Shooter;
        var view = shooter.CameraMovement!;
        var body = shark.BodyHitCollider!.Transform;
        view.LookTo(body);
        view.OverrideZoom = 8f;
        // The direction is worked out anew at each try, because the loan shark's body may move
        // while the view turns.
        level.Host.RunUntil(() => Vector3.Dot(view.Transform.Forward, Vector3.Normalize(body.Position - view.Transform.Position)) > 0.9999995f, 10);

        shooter.ShootUp();
        view.OverrideZoom = null;
        // The kill cam must be seen running first; otherwise the next wait would find it stopped
        // and end at once.
        level.Host.RunUntil(() => killCam.Running, 5);
        var faintest = 1f;
        // The condition also takes a sample each time it is evaluated and keeps the lowest
        // opacity. The umbrella becomes opaque again later, so a single look afterwards could miss
        // the fade.
        level.Host.RunUntil(() =>
        {
            faintest = MathF.Min(faintest, canopy.Material!.Color.A);
            return !killCam.Running;
        }, 30);
        Assert.True(faintest < 0.3f, $"the umbrella only faded to {faintest}");
        level.Host.RunUntil(() => canopy.Material!.Color.A >= 0.999f, 10);
        Assert.False(shark.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_foggy_harbor_mission_shows_its_fog_only_where_the_quality_level_allows_fog(bool allowed)
    {
        using var level = new LayoutFixture();
        // Set before the build because the fog is read straight after it, without a frame in
        // between.
        global::App.Quality!.LevelFog = allowed;
        MissionLayoutScenes.Build("City1_N13");
        Assert.Equal(allowed, Engine.Rendering.RenderSettings.Current.Fog);
    }

    [Fact]
    public void The_fish_market_crowd_cries_out_when_its_bystanders_run_from_a_shot()
    {
        using var level = new LayoutFixture();
        var built = MissionLayoutScenes.Build("City1_N03");
        level.Host.StepFrames(3);
        built.Controller.State = LevelController.LevelState.Sniping;
        ThrowEvent(new Event(EventType.MissionStart));
        var cry = PeopleShouting.instance!.GetComponent<Engine.Audio.AudioSource>()!;
        // Silence after the mission start ties the cry to the shot noise thrown next.
        Assert.False(cry.IsPlaying);

        ThrowEvent(new Event(EventType.ShotNoise));
        level.Host.Step(1);
        Assert.True(cry.IsPlaying);
    }
}
