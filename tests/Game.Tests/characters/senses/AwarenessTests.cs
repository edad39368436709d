/*
 * Checks how a PersonTarget climbs from None through Caution to Spotted, and how being a target
 * affects a character's movement, health, pose and place in the mission. Each case makes a target
 * in the level of AwarenessFixture, pushes it by a direct call, a message, a thrown event or a
 * missed shot, then reads the state, the cause of caution and often the HUD warning. A frame lasts
 * a quarter of a second, so frame counts stand for times. Cases that depend on App.CurrentLevel or
 * LevelController.Data set them before making the target.
 */
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Physics;
using Xunit;
using static PersonTarget;
using WarningType = HUDWarnings.WarningType;

namespace Game.Tests.Characters;

public sealed class AwarenessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so this level is set up afresh every
    /// time and disposed with the instance.
    /// </summary>
    private readonly AwarenessFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Makes the profile's first weapon the selected one and gives it a silencer. The selection is
    /// a private field reached by its name as text, so renaming that field breaks this at run time,
    /// not when compiling.
    /// </summary>
    private static void SelectSilencedWeapon()
    {
        var profile = global::App.User!;
        var weapon = profile.AllWeapons[0];
        typeof(UserSelf.Profile).GetField("_selectedWeapon", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(profile, weapon);
        weapon.Upgrades["Silencer"] = 1;
    }

    /// <summary>
    /// Degrees clockwise from north: X goes first into Atan2, so facing +Z gives 0 and facing +X,
    /// towards the player, gives 90.
    /// </summary>
    private static float Heading(PersonTarget target) => MathF.Atan2(target.Transform.Forward.X, target.Transform.Forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// At a quarter second a frame, the target takes 4 seconds (16 frames) to spot the player after
    /// a loud shot and 10 seconds (40 frames) after a silenced one.
    /// </summary>
    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 40)]
    public void A_heard_miss_stops_the_target_turns_it_to_the_player_half_way_and_spots_at_the_end(bool silenced, int spotFrames)
    {
        if (silenced) SelectSilencedWeapon();
        var target = _level.Target(more: o => o.AddComponent<Person.Hearing>());
        var body = target.GetComponent<Rigidbody>()!;
        // Without gravity the walking speed set next can only be lost through the target's own
        // braking, which is what the velocity check below relies on.
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, 1.5f);

        // The shot passes one unit from the head, well inside hearing range, and the state changes
        // within the call, before any frame is stepped.
        _level.Shooter.NotifyMiss(target.GetComponent<Person.Person>()!.HeadHitCollider!.Transform.Position + Vector3.UnitX);
        Assert.Equal((AwarenessState.Caution, WarningType.CautionMissed), (target.State, target.CautionType));

        // Stops one frame short of half way: 7 frames of 16, or 19 of 40. The target has braked by
        // then but still faces north.
        _level.Frames(spotFrames / 2 - 1);
        Assert.Equal(0f, Heading(target), 1);
        Assert.True(body.Velocity.Length() < 0.01f);
        Assert.Equal(WarningType.CautionMissed, _level.Warning);

        // The half-way frame starts the turn. The frames after it bring the count to one short of
        // the end (15 or 39), where the turn is complete but the state is still Caution.
        _level.Frames(1);
        Assert.True(Heading(target) > 10f);
        _level.Frames(spotFrames / 2 - 1);
        Assert.Equal(AwarenessState.Caution, target.State);
        Assert.Equal(90f, Heading(target), 1);

        _level.Frames(1);
        Assert.Equal((AwarenessState.Spotted, WarningType.None), (target.State, target.CautionType));
        Assert.Equal(WarningType.Spotted, _level.Warning);
    }

    /// <summary>
    /// The jump to Spotted does not skip Caution's steps: both lists run, caution first, although
    /// the target spends no time being cautious.
    /// </summary>
    [Fact]
    public void A_killer_seeing_the_player_takes_an_unaware_target_straight_to_spotted_through_both_step_lists()
    {
        var target = _level.Target(t =>
        {
            t._onEnteredInCaution = AwarenessFixture.Note("caution");
            t._onEnteredInSpotted = AwarenessFixture.Note("spotted");
        });

        // Sent by method name, as a scene message would be, so the test also depends on the name
        // ShootPlayer staying as it is.
        target.SendMessage("ShootPlayer");
        _level.Frames(1);

        Assert.Equal(AwarenessState.Spotted, target.State);
        Assert.Equal(["caution", "spotted"], PeopleFixture.Messages(target.GetComponent<Person.Person>()!));
        Assert.Equal(WarningType.Spotted, _level.Warning);
    }

    [Fact]
    public void A_fleeing_target_keeps_running_without_braking_turning_or_counting_until_something_else_raises_it()
    {
        ProbeMovement run = null!;
        var target = _level.Target(more: o => run = o.AddComponent<ProbeMovement>());
        var body = target.GetComponent<Rigidbody>()!;
        body.UseGravity = false;

        // Fleeing puts the target in Caution with its own cause. The 60 frames that follow are 15
        // seconds, longer than either spotting time of an ordinary caution, so a running countdown
        // would have shown.
        target.StartFlee();
        body.Velocity = new Vector3(0f, 0f, 3f);
        _level.Frames(60);

        // The probe counts stop requests. Zero stops, an unchanged speed of 3 and a heading of 0
        // together show that none of the usual reactions to caution took place.
        Assert.Equal((AwarenessState.Caution, 0), (target.State, run.Stops));
        Assert.Equal(WarningType.CautionRunning, _level.Warning);
        Assert.Equal(3f, body.Velocity.Z, 3);
        Assert.Equal(0f, Heading(target), 1);

        // The target is already in Caution, so one more cause is enough to lift it to Spotted at
        // once.
        target.HearSound();
        Assert.Equal(AwarenessState.Spotted, target.State);
    }

    [Fact]
    public void A_target_that_ignores_awareness_stays_unaware_whatever_happens_but_notes_the_cause()
    {
        var target = _level.Target(t => t._ignoreAwarenessLevel = true);

        // The flag blocks each route upwards, including setting the state directly. CautionType
        // still ends as CautionRunning, the cause StartFlee gives, and the direct call after it
        // does not replace that.
        target.ShootPlayer();
        target.DamageTaken();
        target.StartFlee();
        target.SetAwarenessState(AwarenessState.Spotted, WarningType.Spotted);
        _level.Frames(20);

        Assert.Equal((AwarenessState.None, WarningType.CautionRunning), (target.State, target.CautionType));
        Assert.Equal(WarningType.None, _level.Warning);
    }

    [Fact]
    public void Each_matching_trigger_raises_once_so_two_for_one_event_reach_spotted()
    {
        AwerenessTrigger On(string name, WarningType type) => new()
        {
            TriggerEvent = new EventManager.Event(EventManager.EventType.Custom, null, [name]),
            WarningType = type,
        };
        // The first and third triggers match the event. The first raises None to Caution, the
        // third raises Caution to Spotted and leaves its own cause, CautionKill; the "Other"
        // trigger stays out.
        var target = _level.Target(t => t._increaseAwareTriggers =
            [On("Alarm", WarningType.CautionBody), On("Other", WarningType.CautionKill), On("Alarm", WarningType.CautionKill)]);

        // The event carries an extra "street" after "Alarm", and the triggers naming only "Alarm"
        // still match.
        EventManager.ThrowEvent(EventManager.EventType.Custom, null, ["Alarm", "street"]);

        Assert.Equal((AwarenessState.Spotted, WarningType.CautionKill), (target.State, target.CautionType));
    }

    [Fact]
    public void A_target_the_shot_has_killed_hears_its_noise_but_raises_no_alarm()
    {
        var target = _level.Target(t => t._increaseAwareTriggers =
            [new() { TriggerEvent = new EventManager.Event(EventManager.EventType.ShotNoise), WarningType = WarningType.CautionMissed }]);
        _level.Frames(1);

        // The shot's noise reaches the level after the bullet has landed.
        Assert.True(target.GetComponent<Person.Person>()!.TakeDamages(1000f, KillType.Head));
        EventManager.ThrowEvent(new EventManager.Event(EventManager.EventType.ShotNoise));
        // Fifteen seconds is longer than the 4 seconds a loud miss needs to reach Spotted, so a
        // delayed alarm would show up as well.
        _level.Frames(60);

        Assert.Equal(AwarenessState.None, target.State);
        Assert.Equal(WarningType.None, _level.Warning);
    }

    /// <summary>
    /// The shares fit 0.85 multiplied by itself once per failure: two give 0.7225, and 0.4437 is
    /// the fifth power, so nine failures count as five. City2 leaves the route as it is.
    /// </summary>
    [Theory]
    [InlineData("City1", 2, 0.7225f)]
    [InlineData("City1", 9, 0.4437f)]
    [InlineData("City2", 2, 1f)]
    public void Recent_failures_slow_a_route_only_in_the_regions_that_ask_for_it(string region, int fails, float share)
    {
        var level = Engine.Assets.DataAssets.Find<RegionData>(region)!.NormalLevels[1];
        level.NumberOfRecentFails = fails;
        global::App.CurrentLevel = level;
        Person.FollowPath path = null!;
        var target = _level.Target(more: o =>
        {
            path = o.AddComponent<Person.FollowPath>();
            path._moveSpeed = 2f;
            path._waypoints = [new() { WaitTime = 4f }, new() { Point = Vector3.UnitZ }];
        });

        target.Decelerate();

        // The share applies to waiting as well as to speed: with two failures in City1, a speed of
        // 2 becomes 1.445 and a wait of 4 becomes 2.89.
        Assert.Equal(2f * share, path.MoveSpeed, 3);
        Assert.Equal(4f * share, path.Waypoints[0].WaitTime, 3);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("LongDistance", false)]
    public void An_early_level_of_the_second_city_marks_a_target_alive_after_twenty_seconds_of_sniping(string? levelName, bool marked)
    {
        var level = Engine.Assets.DataAssets.Find<RegionData>("City2")!.NormalLevels[5];
        // The name is written through reflection. With null the level keeps its own name and the
        // arrow is expected; the name "LongDistance" alone turns it off.
        if (levelName is not null) typeof(Engine.Assets.DataAsset).GetProperty("Name")!.SetValue(level, levelName);
        global::App.CurrentLevel = level;
        var target = _level.Target();

        // 79 frames are 19.75 seconds, just short of the mark, and two more pass it.
        _level.Frames(79);
        Assert.Null(target.arrowObj);
        _level.Frames(2);

        Assert.Equal(marked, target.arrowObj.IsAlive());
    }

    /// <summary>
    /// The killed target is also destroyed, yet it is reported only as eliminated. Killing it
    /// before destroying it matters: a living target that is destroyed, like the other one, is
    /// reported as removed.
    /// </summary>
    [Fact]
    public void A_target_counts_with_the_mission_once_and_leaves_it_as_eliminated_or_removed()
    {
        var removed = new List<SceneObject>();
        var eliminated = new List<SceneObject>();
        _level.Controller.TargetRemoved += (o, _) => removed.Add(o);
        _level.Controller.TargetEliminated += (o, _) => eliminated.Add(o);
        var killed = _level.Target();
        var walked = _level.Target();
        Assert.Equal(2, _level.Controller.TargetCount);

        killed.GetComponent<Person.Person>()!.Kill();
        EngineObject.Destroy(walked.SceneObject);
        EngineObject.Destroy(killed.SceneObject);
        _level.Frames(1);

        Assert.True(killed.Completed);
        Assert.Equal([killed.SceneObject], eliminated);
        Assert.Equal([walked.SceneObject], removed);
    }

    /// <summary>
    /// The second multiplier is small enough to push the product below one, so that row exercises
    /// the lower limit and the first row the rounding down.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(0.0001f)]
    public void A_target_s_health_follows_the_level_s_weapon_damage_at_least_one(float multiplier)
    {
        var level = Engine.Assets.DataAssets.Find<RegionData>("City1")!.NormalLevels[3];
        // Has to be in place before the target is made, because its health is checked straight
        // after creation with no frame in between.
        LevelController.Data = level;
        var person = _level.Target(t => t._healthMultiplier = multiplier).GetComponent<Person.Person>()!;

        var expected = MathF.Floor(MathF.Max(1f, level.WeaponRequirements.Damage * multiplier));
        Assert.Equal((expected, expected), (person.BaseHealth, person.CurrentHealth));
    }

    [Fact]
    public void A_cautious_character_of_the_common_controller_stands_wary_with_its_head_turned()
    {
        var person = _level.Target().GetComponent<Person.Person>()!;
        // The pose is what is looked at here, whether or not the level's camera holds the target.
        person.ModelAnimator!.CullingMode = Engine.Animation.AnimatorCullingMode.AlwaysAnimate;
        person.GetComponent<PersonTarget>()!.HearSound();
        _level.Frames(8);

        Assert.Equal("Caution", person.ModelAnimator!.GetCurrentStateInfo(0).Name);
        // The rotation is relative to the head's parent. An X part above 0.3 means the head is
        // turned more than about 17 degrees to the character's right, the side the player is on.
        var head = person.Model!.Head!.LocalRotation;
        Assert.True(Vector3.Transform(Vector3.UnitZ, head).X > 0.3f);
    }
}
