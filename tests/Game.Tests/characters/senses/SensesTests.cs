/*
 * Checks the senses that feed awareness: View for seeing targets and bodies, Hearing for near
 * misses, and Visibility for whether the player can see a character. Most cases place characters
 * and a wall in the level of AwarenessFixture, step frames of a quarter second, and count the
 * notes that scripted steps leave in a character's message log. Walls switched on or off take
 * effect only at the next physics step, so some cases allow a frame for that before they count.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Person;
using Xunit;
using static PersonTarget;
using WarningType = HUDWarnings.WarningType;

namespace Game.Tests.Characters;

public sealed class SensesTests : IDisposable
{
    /// <summary>
    /// Layer mask for the sight rays. Walls made by Wall() set no layer of their own and are hit
    /// through this mask.
    /// </summary>
    private const int Solid = 1;

    private readonly AwarenessFixture _level = new();

    public void Dispose() => _level.Dispose();

    // Between the player (east) and a character at the origin.
    private static SceneObject Wall()
    {
        // The box spans x 9.75 to 10.25, y 0 to 4 and z -2 to 2. That cuts the line from the
        // player at height 1.7 to the origin but leaves views along +Z from the origin open.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(10f, 2f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 4f);
        return wall;
    }

    /// <summary>
    /// Counts exact matches in the character's log, so the result is how many times the step with
    /// that text has run.
    /// </summary>
    private static int Notes(Component who, string text) => PeopleFixture.Messages(who.GetComponent<Person.Person>()!).Count(m => m == text);

    /// <summary>
    /// The ninety degrees are the whole cone, 45 to either side, so 44 is seen and 46 is not. The
    /// first two rows look straight ahead to test the distance alone.
    /// </summary>
    [Theory]
    [InlineData(79f, 0f, true)]
    [InlineData(81f, 0f, false)]
    [InlineData(40f, 44f, true)]
    [InlineData(40f, 46f, false)]
    public void The_default_view_sees_eighty_units_ahead_in_a_ninety_degree_cone(float distance, float degrees, bool seen)
    {
        var view = new SceneObject("Viewer").AddComponent<View>();
        var target = new SceneObject("Target");
        var angle = degrees * MathF.PI / 180f;
        // The angle is measured from +Z, the way an unrotated viewer faces.
        target.Transform.Position = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;

        Assert.Equal(seen, view.VerifySight(target.Transform));
    }

    [Fact]
    public void A_wall_on_the_view_s_layers_hides_the_target_behind_it()
    {
        var target = _level.Target(at: new Vector3(0f, 0f, 10f));
        var view = new SceneObject("Viewer").AddComponent<View>();
        view._viewRayMask = Solid;
        // Seen with the mask already set, so the wall added next is the only thing that can change
        // the answer.
        Assert.True(view.VerifySight(target.Transform));

        var wall = Wall();
        // Moved from the player's line of sight to half way between the viewer and the target.
        wall.Transform.Position = new Vector3(0f, 2f, 5f);

        Assert.False(view.VerifySight(target.Transform));
    }

    /// <summary>
    /// The limit itself counts as heard: 4 raises Caution, 4.01 does nothing.
    /// </summary>
    [Theory]
    [InlineData(4f, AwarenessState.Caution)]
    [InlineData(4.01f, AwarenessState.None)]
    public void A_miss_is_heard_within_four_units_of_the_head(float distance, AwarenessState state)
    {
        var target = _level.Target(more: o => o.AddComponent<Hearing>());
        var head = target.GetComponent<Person.Person>()!.HeadHitCollider!.Transform.Position;

        _level.Shooter.NotifyMiss(head + new Vector3(0f, 0f, distance));

        Assert.Equal(state, target.State);
    }

    [Fact]
    public void A_viewer_reacts_to_a_death_fall_as_a_killing_and_to_a_fallen_body_as_a_body_each_once()
    {
        var victim = _level.Target(at: new Vector3(0f, 0f, 5f));
        var person = victim.GetComponent<Person.Person>()!;
        PersonTarget Viewer(float x) => _level.Target(at: new Vector3(x, 0f, 0f), more: o =>
            o.AddComponent<View>()._onSawAssassination = AwarenessFixture.Note("saw"));
        // This viewer is present at the death, while the one made after OnFallEnded only ever
        // finds a body on the ground. That difference decides between CautionKill and CautionBody.
        var early = Viewer(-1f);

        person.Kill();
        _level.Frames(4);
        Assert.Equal((AwarenessState.Caution, WarningType.CautionKill), (early.State, early.CautionType));

        person.OnFallEnded();
        var late = Viewer(1f);
        _level.Frames(4);

        Assert.Equal((AwarenessState.Caution, WarningType.CautionBody), (late.State, late.CautionType));
        // The early viewer has had eight frames, with the victim both falling and fallen in front
        // of it, and has still run its steps only once.
        Assert.Equal((1, 1), (Notes(early, "saw"), Notes(late, "saw")));
    }

    [Fact]
    public void Taking_a_body_off_the_watch_list_leaves_the_next_entry_still_to_be_seen()
    {
        var first = _level.Target(at: new Vector3(0f, 0f, 5f)).SceneObject;
        var second = _level.Target(at: new Vector3(1f, 0f, 6f)).SceneObject;
        var viewer = _level.Target(more: o =>
        {
            var view = o.AddComponent<View>();
            // The order matters: removing the first entry moves the second from index 1 to 0, and
            // it must still be noticed after that shift.
            view._viewList = [first, second];
            view._onSawAssassination = AwarenessFixture.Note("saw");
        });
        first.GetComponent<Person.Person>()!.Kill();
        _level.Frames(2);

        viewer.GetComponent<View>()!.RemoveFromViewList(first);
        second.GetComponent<Person.Person>()!.Kill();
        _level.Frames(2);

        Assert.Equal([second], viewer.GetComponent<View>()!.ViewList);
        // One note for each death: the first seen before its removal, the second after it.
        Assert.Equal(2, Notes(viewer, "saw"));
    }

    [Fact]
    public void A_viewer_that_needs_the_player_s_eye_sees_nothing_while_hidden_from_the_player()
    {
        // The wall stands between the player and the viewer, not between the viewer and its
        // target, so only the player's view of the viewer is blocked.
        var wall = Wall();
        _level.Target(at: new Vector3(0f, 0f, 5f));
        var viewer = _level.Target(more: o =>
        {
            var view = o.AddComponent<View>();
            view._executeOnlyWhenVisibleByPlayer = true;
            view._visibilityMask = Solid;
            view._onEnteredInSight = AwarenessFixture.Note("sight");
        });
        _level.Frames(3);
        Assert.Equal(0, Notes(viewer, "sight"));

        // The physics world lets the wall go at its next step.
        wall.SetActive(false);
        _level.Frames(1);
        // Counted after the frame in which the wall goes, so the check does not depend on whether
        // that frame already gave a note. From here the sight step runs once a frame.
        var before = Notes(viewer, "sight");
        _level.Frames(3);

        Assert.Equal(before + 3, Notes(viewer, "sight"));
    }

    [Fact]
    public void Lost_sight_counts_only_once_every_required_event_happened_and_restarts_when_seen()
    {
        var wall = Wall();
        var watched = _level.Person(p =>
        {
            var visibility = p.SceneObject.AddComponent<Visibility>();
            visibility._visibilityRayMask = Solid;
            visibility._lostSightTime = 3f;
            visibility._onLostSight = AwarenessFixture.Note("lost");
            visibility._requiredEvents = [new(EventManager.EventType.Custom, null, "A"), new(EventManager.EventType.Custom, null, "B")];
        });
        EventManager.ThrowEvent(EventManager.EventType.MissionStart, null, null);
        EventManager.ThrowEvent(EventManager.EventType.Custom, null, ["A"]);
        // Five seconds out of sight exceed the limit of 3, but event B is still missing and the
        // timer has not started.
        _level.Frames(20);
        Assert.Equal(0f, watched.GetComponent<Visibility>()!.TimerLostSight);

        EventManager.ThrowEvent(EventManager.EventType.Custom, null, ["B", "extra"]);
        // Event B matches despite its extra value. Eleven frames of 0.25 make 2.75, one frame
        // short of the limit.
        _level.Frames(11);
        Assert.Equal(2.75f, watched.GetComponent<Visibility>()!.TimerLostSight);
        // The physics world takes the wall away, and back, at its next step.
        wall.SetActive(false);
        _level.Frames(2);
        Assert.Equal(0f, watched.GetComponent<Visibility>()!.TimerLostSight);
        wall.SetActive(true);
        // Counting starts again from zero, so another eleven frames reach 2.75 at most. Had the
        // earlier time been kept, the steps would have run by now.
        _level.Frames(11);
        Assert.Equal(0, Notes(watched, "lost"));

        // Nineteen frames since the wall came back are at most 4.75 seconds: past the limit of 3,
        // but short of a second run of it.
        _level.Frames(8);
        Assert.Equal(1, Notes(watched, "lost"));
    }

    /// <summary>
    /// _lostSightTime is left at its default here. The four notes match the four frames in view,
    /// and the four behind the wall add none.
    /// </summary>
    [Fact]
    public void A_lost_sight_time_of_zero_runs_the_steps_in_every_frame_the_character_is_seen()
    {
        var wall = Wall();
        wall.SetActive(false);
        var watched = _level.Person(p =>
        {
            var visibility = p.SceneObject.AddComponent<Visibility>();
            visibility._visibilityRayMask = Solid;
            visibility._onLostSight = AwarenessFixture.Note("lost");
        });
        EventManager.ThrowEvent(EventManager.EventType.MissionStart, null, null);
        _level.Frames(4);
        wall.SetActive(true);
        _level.Frames(4);

        Assert.Equal(4, Notes(watched, "lost"));
    }
}
