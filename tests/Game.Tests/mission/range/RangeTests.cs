/*
 * Runs shooting-range targets and the control that raises them in waves inside a stepped level.
 * The first tests hit a single target, either by calling a zone's OnShot directly or by firing a
 * weapon's ray at it, and read the outcome from the target and from the level controller's counts.
 * The later ones build a range with its lanes, start the mission and look at which targets stand
 * and where. Nothing moves on by itself: each test steps the host before it reads a result.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Mission.Hud;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission.Rules;

public sealed class RangeTests : IDisposable
{
    private readonly HudFixture _level = new();

    public RangeTests()
    {
        GameTime.TimeScale = 1f;
        global::MissionTemplates.Register();
        // Knocking down the only target brings the count to zero, and the tests still step the
        // level and read its counts after that.
        _level.Controller.WinOnTargetCountZero = false;
    }

    public void Dispose() => _level.Dispose();

    private static RangeTarget NewTarget() =>
        EngineObject.Instantiate(Templates.Get(RangeTemplates.Target)!, new Vector3(0f, 0f, 30f), Quaternion.Identity).GetComponent<RangeTarget>()!;

    private static void Hit(RangeTarget target, string zone) =>
        target.SceneObject.GetComponentsInChildren<RangeHitZone>().Single(z => z.SceneObject.Name == zone).OnShot();

    /// <summary>
    /// One leg hit leaves the target up and a second brings it down. All hits of a row land before
    /// the next frame, so in "Chest Head" the head still scores a headshot although the chest alone
    /// would have been enough.
    /// </summary>
    [Theory]
    [InlineData("Head", true, 1)]
    [InlineData("Chest", true, 0)]
    [InlineData("Legs", false, 0)]
    [InlineData("Legs Legs", true, 0)]
    [InlineData("Chest Head", true, 1)]
    [InlineData("Legs Chest Legs", true, 0)]
    public void One_head_or_chest_hit_or_two_leg_hits_knock_a_raised_target_down(string hits, bool down, int headshots)
    {
        var target = NewTarget();
        // A target takes hits only once a frame has raised it, and it is in the controller's count
        // by then.
        _level.Host.StepFrame();
        Assert.True(target.isCanHit);
        Assert.Equal(1, _level.Controller.TargetCount);

        foreach (var zone in hits.Split(' ')) Hit(target, zone);
        _level.Host.StepFrames(3);

        Assert.Equal(down, target.IsDisabled);
        Assert.Equal(down ? 0 : 1, _level.Controller.TargetList.Length);
        Assert.Equal(headshots, _level.Controller.Headshots);
        // The knocked target is disabled at once but its object is switched off later, when this
        // half second has passed.
        _level.Host.Step(0.5f);
        Assert.Equal(!down, target.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_before_the_raise_counts_nothing_and_a_knocked_target_falls()
    {
        var target = NewTarget();
        Hit(target, "Head");
        Assert.False(target.isCanHit);
        Assert.False(target.IsDisabled);

        _level.Host.StepFrame();
        Hit(target, "Chest");
        // A quarter of a second catches the target still falling, before its object is switched
        // off. The headshot count of 0 then shows that the early head hit was dropped, not kept
        // for later.
        _level.Host.Step(0.25f);
        var animator = target.GetComponent<Engine.Animation.Animator>()!;
        Assert.True(animator.GetCurrentStateInfo(0).IsName(RangeTemplates.FallState));
        Assert.Equal(0, _level.Controller.Headshots);
    }

    /// <summary>
    /// The ray runs level along +Z from the origin to the target 30 m away, so its height alone
    /// picks the zone: 1.74 meets the head, 1.2 a zone that knocks the target down without a
    /// headshot.
    /// </summary>
    [Theory]
    [InlineData(1.74f, 1)]
    [InlineData(1.2f, 0)]
    public void A_shot_on_a_zone_reaches_its_entry_point_through_the_board(float aimHeight, int headshots)
    {
        var target = NewTarget();
        _level.Host.Step(1f);
        var rifle = new SceneObject("Rifle").AddComponent<Player.Weapon>();

        var hits = rifle.ShootTest(new Engine.Maths.Ray(new Vector3(0f, aimHeight, 0f), Vector3.UnitZ), Engine.Physics.Physics.DefaultRaycastLayers);
        rifle.PerformDamages(hits);
        _level.Host.StepFrames(3);

        Assert.True(target.IsDisabled);
        Assert.Equal(headshots, _level.Controller.Headshots);
    }

    private RangeControl Range(int waveSize, params RangeControl.Lane[] lanes)
    {
        var obj = new SceneObject("Range");
        // The object stays off until the fields are filled, so the control does not come on with
        // its lanes and prefab still missing.
        obj.SetActive(false);
        var range = obj.AddComponent<RangeControl>();
        range._lanes = lanes;
        // The upper end is not drawn: the waves of exactly 6 and 3 expected below depend on that.
        range._waveSize = new Utils.Range(waveSize, waveSize + 1);
        range._targetSpacing = 2f;
        range._targetPrefab = Templates.Get(RangeTemplates.Target);
        obj.SetActive(true);
        _level.Host.StepFrame();
        ThrowEvent(new Event(EventType.MissionStart));
        _level.Host.StepFrame();
        return range;
    }

    /// <summary>
    /// Finds active objects only, so a target that has fallen and been hidden drops out of the
    /// list.
    /// </summary>
    private static List<RangeTarget> Raised() => EngineObject.FindObjectsOfType<RangeTarget>();

    [Fact]
    public void Targets_queue_back_in_their_lane_and_the_fifth_shares_the_fourths_depth()
    {
        Range(6, new RangeControl.Lane { Amplitude = 8f, Distance = 30f, Height = 1f });

        var depths = Raised().Select(t => t.Transform.Position.Z).Order();
        // Each place back adds the spacing of 2 to the lane's distance of 30, up to three steps:
        // 30, 32, 34, 36, and then 36 again for the fifth and sixth.
        Assert.Equal([30f, 32f, 34f, 36f, 36f, 36f], depths);
        // The amplitude is the lane's full width, so 8 allows 4 to either side.
        Assert.All(Raised(), t => Assert.InRange(t.Transform.Position.X, -4f, 4f));
    }

    [Fact]
    public void A_new_wave_comes_only_once_every_target_of_the_last_is_hidden()
    {
        var range = Range(3, new RangeControl.Lane { Amplitude = 6f, Distance = 20f }, new RangeControl.Lane { Amplitude = 6f, Distance = 40f });
        var first = Raised();
        Assert.Equal(3, first.Count);

        // Two of three down must not bring a new wave, even after a full second.
        foreach (var target in first.Take(2)) target.Disable();
        _level.Host.Step(1f);
        Assert.False(range.IsWaveCleared);
        Assert.Equal([first[2]], Raised());

        first[2].Disable();
        _level.Host.Step(1f);
        var second = Raised();
        Assert.Equal(3, second.Count);
        // The second wave shares no target object with the first.
        Assert.Empty(second.Intersect(first));
    }

    [Fact]
    public void A_sliding_target_stays_between_its_ends_and_turns_at_both()
    {
        var target = NewTarget();
        target.SetMoving(-2f, 3f, 4f);
        var xs = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            _level.Host.StepFrame();
            xs.Add(target.Transform.Position.X);
        }

        Assert.All(xs, x => Assert.InRange(x, -2f, 3f));
        // Staying in bounds would also hold for a target that never moved, so it must come within
        // 0.1 of both ends too.
        Assert.True(xs.Max() > 2.9f && xs.Min() < -1.9f);
    }
}
