/*
 * Checks when the mission triggers perform their action and when they hold it back. A test builds
 * one trigger component with MissionFixture.Trigger, whose callback fills in the events to wait
 * for and an action made by NoteAction. Level.Throw then sends events in order, and the length of
 * Recorder.Calls is the running total of performed actions. The fail-based test is the exception:
 * it boots a game host and wires up its own event manager and recorder, because it also needs a
 * current level with a failure count.
 */
using Engine.Core;
using Game.Tests.App.Boot;
using static EventManager;

namespace Game.Tests.Mission;

public class TriggerTests
{
    /// <summary>
    /// Five rounds are thrown, and the expected array holds the running total after each. With a
    /// count of 3, rounds one and two add nothing, round three performs, and so do four and five,
    /// giving 0, 0, 1, 2, 3. Counts of 1 and 0 behave alike and perform from the first round.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 0, 1, 2, 3 })]
    [InlineData(1, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5 })]
    public void A_counter_performs_on_each_accepted_event_from_its_count_on(int count, int[] performedAfterEach)
    {
        using var level = new MissionFixture();
        var counter = MissionFixture.Trigger<EventCountToAction>(t =>
        {
            t._triggerEvent = new Event(EventType.Fired);
            t._action = level.NoteAction("hit");
            t._count = count;
        });

        var seen = new List<int>();
        foreach (var _ in performedAfterEach)
        {
            // ShotNoise goes out beside Fired to prove that a non-matching event is not counted:
            // ten events are thrown, yet currentCount ends at 5. It also shows that counting goes
            // on past the threshold.
            level.Throw(new Event(EventType.ShotNoise), new Event(EventType.Fired));
            seen.Add(level.Recorder.Calls.Count);
        }

        Assert.Equal(performedAfterEach, seen);
        Assert.Equal(5, counter.currentCount);
    }

    /// <summary>
    /// Order does not matter, but one event fills just one template: with A and A wanted, a single
    /// A leaves the second template open. "B A A B" is complete at its second event, and the later
    /// ones do not perform again. C cancels if it comes before completion, as in "A C B", and
    /// changes nothing afterwards, as in "A B C".
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B" }, "A C B", 0)]
    [InlineData(new[] { "A", "B" }, "A B C", 1)]
    [InlineData(new[] { "A", "B" }, "B A A B", 1)]
    [InlineData(new[] { "A", "A" }, "A", 0)]
    [InlineData(new[] { "A", "A" }, "A A A", 1)]
    public void Multiple_events_perform_once_when_each_template_has_its_own_event_and_no_cancel_came(
        string[] triggers, string sequence, int performed)
    {
        using var level = new MissionFixture();
        MissionFixture.Trigger<MultipleEventToAction>(t =>
        {
            t._triggerEvents = [.. triggers.Select(p => MissionFixture.Custom(p))];
            t._cancelEvents = [MissionFixture.Custom("C")];
            t._action = level.NoteAction("done");
        });

        level.Throw([.. sequence.Split(' ').Select(p => MissionFixture.Custom(p))]);

        Assert.Equal(performed, level.Recorder.Calls.Count);
    }

    [Fact]
    public void Shots_perform_only_once_the_mission_has_started_and_then_every_time()
    {
        using var level = new MissionFixture();
        MissionFixture.Trigger<EventsWithPrerequisites>(t =>
        {
            t._prerequisiteEvents = [new Event(EventType.MissionStart)];
            t._triggerEvents = [new Event(EventType.Fired)];
            t._action = level.NoteAction("shot");
        });

        // Shots before MissionStart are dropped, not saved up: the two thrown here add nothing
        // later, so the final total is 2 and not 4.
        level.Throw(new Event(EventType.Fired), new Event(EventType.Fired));
        Assert.Empty(level.Recorder.Calls);
        level.Throw(new Event(EventType.MissionStart), new Event(EventType.Fired), new Event(EventType.Fired));
        Assert.Equal(2, level.Recorder.Calls.Count);
    }

    /// <summary>
    /// The same "go" serves as prerequisite and trigger, so the first one completes the
    /// prerequisite and performs at once, and the second performs again. After KillCamEnded the
    /// third "go" does nothing, although it matches the prerequisite too, so the total stays at 2.
    /// </summary>
    [Fact]
    public void One_event_can_complete_the_prerequisites_and_trigger_until_a_cancel_comes()
    {
        using var level = new MissionFixture();
        MissionFixture.Trigger<EventsWithPrerequisites>(t =>
        {
            t._prerequisiteEvents = [MissionFixture.Custom("go")];
            t._triggerEvents = [MissionFixture.Custom("go")];
            t._cancelEvents = [new Event(EventType.KillCamEnded)];
            t._action = level.NoteAction("went");
        });

        level.Throw(MissionFixture.Custom("go"), MissionFixture.Custom("go"), new Event(EventType.KillCamEnded), MissionFixture.Custom("go"));

        Assert.Equal(2, level.Recorder.Calls.Count);
    }

    public enum Switch
    {
        ObjectOff,
        ComponentOff,
        ParentOff,
    }

    /// <summary>
    /// A arrives while the trigger is on, then B arrives while something is off. With its own
    /// object or component off the trigger misses B, but it still remembers A, so the B thrown
    /// after switching back on completes the pair. With just the parent off, the first B already
    /// performs and the second adds nothing. The total is therefore 1 at the end in the three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(Switch.ObjectOff, 0)]
    [InlineData(Switch.ComponentOff, 0)]
    [InlineData(Switch.ParentOff, 1)]
    public void A_trigger_switched_off_neither_acts_nor_counts_but_its_parents_do_not_matter(Switch off, int performed)
    {
        using var level = new MissionFixture();
        var parent = new SceneObject("Parent");
        var trigger = MissionFixture.Trigger<MultipleEventToAction>(t =>
        {
            t._triggerEvents = [MissionFixture.Custom("A"), MissionFixture.Custom("B")];
            t._action = level.NoteAction("done");
        });
        // SetOff reaches the parent through this link, so it has to be made before the ParentOff
        // case runs.
        trigger.Transform.SetParent(parent.Transform);

        level.Throw(MissionFixture.Custom("A"));
        SetOff(trigger, off, true);
        level.Throw(MissionFixture.Custom("B"));
        Assert.Equal(performed, level.Recorder.Calls.Count);

        SetOff(trigger, off, false);
        level.Throw(MissionFixture.Custom("B"));
        Assert.Single(level.Recorder.Calls);
    }

    [Fact]
    public void A_plain_trigger_performs_every_time_and_announces_each_switching_on()
    {
        using var level = new MissionFixture();
        var heard = new List<Event>();
        // The listener is attached before the trigger is built, because building it already
        // announces one Enable. Switching it off and on gives the second, hence the two heard
        // below.
        level.Bus.NotifEvent += e => { if (e.eventType == EventType.Enable) heard.Add(e); };
        var trigger = MissionFixture.Trigger<EventToAction>(t =>
        {
            t._triggerEvent = MissionFixture.Custom("bell");
            t._action = level.NoteAction("rang");
        });

        // A bell performs with or without the extra "loud", and the horn is ignored: three events,
        // two actions.
        level.Throw(MissionFixture.Custom("bell", "loud"), MissionFixture.Custom("bell"), MissionFixture.Custom("horn"));
        trigger.Enabled = false;
        trigger.Enabled = true;

        Assert.Equal(2, level.Recorder.Calls.Count);
        Assert.Equal(2, heard.Count);
        Assert.All(heard, e => Assert.Same(trigger.SceneObject, e.sender));
        Assert.All(heard, e => Assert.Null(e.parameters));
    }

    /// <summary>
    /// The action runs when needed and present are equal, so a trigger with _personNeeded false
    /// performs just when no target is there.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 1)]
    public void A_wanted_trigger_performs_when_a_wanted_target_is_there_exactly_when_needed(bool needed, bool present, int performed)
    {
        using var level = new MissionFixture();
        // ShownWantedPerson has an empty Create, so its presence does not depend on a chance draw.
        if (present) new SceneObject("Wanted").AddComponent<Game.Tests.Modes.Wanted.ShownWantedPerson>();
        MissionFixture.Trigger<EventToActionIfNoWanted>(t =>
        {
            t._triggerEvent = new Event(EventType.MissionStart);
            t._action = level.NoteAction("briefed");
            t._personNeeded = needed;
        });

        level.Throw(new Event(EventType.MissionStart));

        Assert.Equal(performed, level.Recorder.Calls.Count);
    }

    [Fact]
    public void A_fail_based_trigger_starts_performing_on_the_third_attempt_when_it_needs_two_failures()
    {
        using var host = BootFixture.Game().Start();
        new SceneObject("EventManager").AddComponent<EventManager>();
        var recorder = new SceneObject("Recorder").AddComponent<Recorder>();
        var level = Engine.Assets.DataAssets.Get<NormalLevelData>("City1_N01");
        global::App.CurrentLevel = level;
        MissionFixture.Trigger<FailBasedEvent>(t =>
        {
            t._triggerEvent = new Event(EventType.MissionStart);
            t._action = new global::Mission.Action { Actions = [new() { Type = global::Mission.ActionElement.ActionType.SendMessage, Target = recorder.SceneObject, messageName = nameof(Recorder.Ping) }] };
            t._retriesToTrigger = 2;
        });

        var performed = new List<int>();
        // The running totals are 0 and 0 for no failure and one failure, then 1 at two failures,
        // which is the third attempt, and 2 at three. Reaching _retriesToTrigger is enough, and
        // going beyond it keeps performing.
        for (var fails = 0; fails <= 3; fails++)
        {
            level.NumberOfFails = fails;
            ThrowEvent(EventType.MissionStart, null, null);
            host.StepFrame();
            performed.Add(recorder.Calls.Count);
        }

        Assert.Equal([0, 0, 1, 2], performed);
    }

    /// <summary>
    /// A value of true means switched off, so it is negated before it reaches SetActive or Enabled.
    /// </summary>
    private static void SetOff(MultipleEventToAction trigger, Switch off, bool value)
    {
        switch (off)
        {
            case Switch.ObjectOff: trigger.SceneObject.SetActive(!value); break;
            case Switch.ComponentOff: trigger.Enabled = !value; break;
            case Switch.ParentOff: trigger.Transform.Parent!.SceneObject.SetActive(!value); break;
        }
    }
}
