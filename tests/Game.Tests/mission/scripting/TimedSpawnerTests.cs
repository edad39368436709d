/*
 * Checks a spawner that, once triggered, places copies of a template at intervals, held back by a
 * total, by how many may live at once and by how many bodies may remain. Spawner sets one up with
 * plain defaults, Start triggers it, and the tests step time and look at the copies. SpawnedTarget
 * registers each copy with the level controller, and reporting a copy there as eliminated is how a
 * test makes the spawner count a loss.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Mission.Hud;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission.Timed;

public sealed class TimedSpawnerTests : IDisposable
{
    private const string RaiderTemplate = "Test/Raider";

    private readonly HudFixture _level = new();

    public TimedSpawnerTests()
    {
        GameTime.TimeScale = 1f;
        Templates.Register(RaiderTemplate, root => root.AddComponent<SpawnedTarget>());
        // A target of the level that stays alive, so no wave ever wins the mission.
        _level.Controller.RegisterTarget(new SceneObject("Boss"));
    }

    public void Dispose() => _level.Dispose();

    /// <summary>A spawned enemy: it joins the mission's targets as a character does.</summary>
    private sealed class SpawnedTarget : Component
    {
        protected override void Start() => LevelController.Instance!.RegisterTarget(SceneObject);
    }

    private static Event Go => new(EventType.Custom, null, "go");

    /// <summary>
    /// The interval is fixed at 1 s and both limits are above any total used here, so they play no
    /// part unless configure lowers them.
    /// </summary>
    private static TimedSpawner Spawner(Action<TimedSpawner> configure)
    {
        var obj = new SceneObject("Spawner");
        obj.SetActive(false);
        var spawner = obj.AddComponent<TimedSpawner>();
        spawner._spawnList = [Templates.Get(RaiderTemplate)!];
        spawner._triggerEvents = [Go];
        spawner._spawnInterval = new Utils.Range(1f, 1f);
        spawner._spawnedLimit = 10;
        spawner._destroyedLimit = 10;
        configure(spawner);
        obj.SetActive(true);
        return spawner;
    }

    /// <summary>
    /// Copies that are switched off are left out, but a body that still exists is included, so a
    /// test has to take out earlier casualties itself.
    /// </summary>
    private static List<SceneObject> Alive() =>
        [.. EngineObject.FindObjectsOfType<SpawnedTarget>().Select(t => t.SceneObject).Where(o => o.ActiveSelf)];

    private void Start()
    {
        _level.Host.StepFrame();
        ThrowEvent(Go);
    }

    [Fact]
    public void The_alive_limit_holds_the_wave_back_and_the_body_limit_keeps_only_the_latest_body()
    {
        var spawner = Spawner(s =>
        {
            s._spawnTotal = new Utils.Range(5f, 5f);
            (s._spawnedLimit, s._destroyedLimit) = (2, 1);
            (s._showCountOnHUD, s._hudCaptionKey) = (true, "TimeLeftHud");
        });
        Start();
        Assert.Equal("5", _level.Hud._screenInfo1Label!.Text);

        _level.Host.Step(6f);
        var first = Alive();
        Assert.Equal(["Raider0", "Raider1"], first.Select(o => o.Name).Order());

        _level.Controller.OnTargetEliminated(first[0]);
        _level.Controller.OnTargetEliminated(first[1]);
        _level.Host.StepFrame();
        // Only one body may remain. The one eliminated last keeps its place, and the count on the
        // HUD drops by both losses, from 5 to 3.
        Assert.False(first[0].IsAlive());
        Assert.True(first[1].IsAlive());
        Assert.Equal("3", _level.Hud._screenInfo1Label.Text);

        _level.Host.Step(6f);
        var second = Alive().Except(first).ToList();
        // The number counts the living, so names come back once their bearers are gone.
        Assert.Equal(["Raider0", "Raider1"], second.Select(o => o.Name).Order());
        // Four of the five copies have been made, so 1 is left to spawn. Two of the five were
        // eliminated, so 3 still count.
        Assert.Equal(1, spawner.SpawnLeft);
        Assert.Equal(3, spawner.TotalCount);
    }

    [Fact]
    public void A_total_drawn_as_nothing_still_spawns_once_then_ends()
    {
        var ended = 0;
        // A draw of 0.4 becomes a total of 0. One copy is made all the same, which takes SpawnLeft
        // to -1.
        var spawner = Spawner(s => s._spawnTotal = new Utils.Range(0.4f, 0.4f));
        spawner.SpawnEnded += () => ended++;
        Start();
        _level.Host.Step(5f);

        Assert.Single(Alive());
        Assert.Equal(1, ended);
        Assert.Equal(-1, spawner.SpawnLeft);
    }

    [Theory]
    [InlineData(EventType.FailMission, 1)]
    [InlineData(EventType.KillCamEnded, 1)]
    [InlineData(EventType.Fired, 4)]
    public void A_fail_or_the_kill_cams_end_stops_spawning_at_once(EventType type, int spawned)
    {
        Spawner(s => s._spawnTotal = new Utils.Range(4f, 4f));
        Start();
        // The first copy appears within this half second and the other three would follow at 1 s
        // intervals. Fired is the control case: it stops nothing, so all four arrive.
        _level.Host.Step(0.5f);
        ThrowEvent(new Event(type));
        _level.Host.Step(5f);

        Assert.Equal(spawned, Alive().Count);
    }

    [Fact]
    public void A_second_trigger_restarts_the_delay_but_each_loss_is_counted_once()
    {
        var spawner = Spawner(s => (s._spawnTotal, s._startDelay) = (new Utils.Range(2f, 2f), new Utils.Range(3f, 3f)));
        Start();
        ThrowEvent(Go);
        _level.Host.Step(3.5f);
        _level.Controller.OnTargetEliminated(Alive()[0]);

        // Two triggers but one loss: 2 minus 1 is 1. If the second trigger made the spawner listen
        // twice, the loss would count double and give 0.
        Assert.Equal(1, spawner.TotalCount);
    }

    [Fact]
    public void Copies_stand_on_the_ground_under_their_area_and_their_action_acts_on_them()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(5f, -0.5f, 5f);
        // The box is 1 high and centred at y = -0.5, so its top lies at y = 0, where a copy from
        // the area 20 above has to land.
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var spawner = Spawner(s =>
        {
            s._spawnTotal = new Utils.Range(1f, 1f);
            s._spawnOnGround = true;
            s._onSpawnAction.Actions = [new global::Mission.ActionElement { Type = global::Mission.ActionElement.ActionType.Deactivate }];
        });
        var area = new SceneObject("Area").AddComponent<TargetGenerator>();
        area.Transform.SetParent(spawner.Transform, false);
        area.Transform.Position = new Vector3(5f, 20f, 5f);

        Start();
        _level.Host.Step(1f);

        // The spawn action has switched the copy off, so a search without includeInactive would
        // miss it.
        var copy = EngineObject.FindObjectsOfType<SpawnedTarget>(includeInactive: true).Single().SceneObject;
        Assert.Equal(new Vector3(5f, 0f, 5f), copy.Transform.Position);
        Assert.False(copy.ActiveSelf);
    }
}
