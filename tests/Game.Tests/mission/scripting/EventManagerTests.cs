/*
 * Checks the event bus of a mission: which thrown events a template accepts through VerifyTo, and
 * how ThrowEvent passes an event to the handlers of NotifEvent. The delivery tests subscribe
 * handlers that write to a list and compare its order. ThrowEvent delivers before it returns, so
 * no frame has to pass before a check.
 */
using Engine.Core;
using Engine.Scenes;
using static EventManager;

namespace Game.Tests.Mission;

public class EventManagerTests
{
    /// <summary>
    /// Columns: template parameters, thrown parameters, accepted. Case matters, and whatever the
    /// thrown event has beyond the template is ignored. Thrown null counts as no parameters, which
    /// only a null or empty template accepts.
    /// </summary>
    public static TheoryData<string[]?, string[]?, bool> Parameters => new()
    {
        { ["A"], ["A", "B"], true },
        { ["A"], [], false },
        { ["A"], ["a"], false },
        { ["A"], null, false },
        { [], null, true },
        { null, ["anything"], true },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void A_template_needs_its_parameters_as_an_exact_prefix(string[]? template, string[]? thrown, bool accepted)
    {
        var e = new Event(EventType.Custom, null, template);
        Assert.Equal(accepted, e.VerifyTo(new Event(EventType.Custom, null, thrown)));
        Assert.False(e.VerifyTo(new Event(EventType.FailMission, null, thrown)));
    }

    [Fact]
    public void A_sender_template_takes_only_its_sender_until_that_object_is_destroyed()
    {
        using var level = new MissionFixture();
        var wanted = new SceneObject("Wanted");
        var other = new SceneObject("Other");
        var template = new Event(EventType.Killed, wanted);

        Assert.True(template.VerifyTo(new Event(EventType.Killed, wanted)));
        Assert.False(template.VerifyTo(new Event(EventType.Killed, other)));
        Assert.False(template.VerifyTo(new Event(EventType.Killed)));

        // Once destroyed, the sender counts as not set, so the template takes any sender, or none.
        // The filter widens instead of closing.
        EngineObject.DestroyImmediate(wanted);
        Assert.True(template.VerifyTo(new Event(EventType.Killed, other)));
        Assert.True(template.VerifyTo(new Event(EventType.Killed)));
    }

    [Fact]
    public void A_handler_that_leaves_mid_broadcast_still_gets_that_event_and_no_later_one()
    {
        using var level = new MissionFixture();
        var log = new List<string>();
        void Leaving(Event e)
        {
            log.Add("leaving " + e.parameters![0]);
            // Both changes happen while event 1 is being delivered. That delivery keeps to the
            // handlers it started with, so Staying is not skipped and Late first hears event 2.
            level.Bus.NotifEvent -= Leaving;
            level.Bus.NotifEvent += Late;
        }
        void Staying(Event e) => log.Add("staying " + e.parameters![0]);
        void Late(Event e) => log.Add("late " + e.parameters![0]);
        level.Bus.NotifEvent += Leaving;
        level.Bus.NotifEvent += Staying;

        ThrowEvent(EventType.Custom, null, ["1"]);
        ThrowEvent(EventType.Custom, null, ["2"]);

        Assert.Equal(["leaving 1", "staying 1", "staying 2", "late 2"], log);
    }

    [Fact]
    public void A_nested_throw_reaches_everybody_before_the_outer_event_goes_on()
    {
        using var level = new MissionFixture();
        var log = new List<string>();
        level.Bus.NotifEvent += e =>
        {
            log.Add("first " + e.parameters![0]);
            // The condition ends the recursion, as this handler hears "inner" too. The inner event
            // is fully delivered within this call, before the second handler gets "outer".
            if (e.parameters[0] == "outer") ThrowEvent(EventType.Custom, null, ["inner"]);
        };
        level.Bus.NotifEvent += e => log.Add("second " + e.parameters![0]);

        ThrowEvent(EventType.Custom, null, ["outer"]);

        Assert.Equal(["first outer", "first inner", "second inner", "second outer"], log);
    }

    [Fact]
    public void A_handler_listed_twice_hears_twice_and_leaving_takes_its_last_entry()
    {
        using var level = new MissionFixture();
        var log = new List<string>();
        var stored = MissionFixture.Custom("stored");
        Event? received = null;
        void A(Event e) { log.Add("a"); received = e; }
        void B(Event e) => log.Add("b");
        level.Bus.NotifEvent += A;
        level.Bus.NotifEvent += B;
        level.Bus.NotifEvent += A;

        ThrowEvent(stored);
        // The list is A, B, A. Taking the last A leaves "a", "b"; taking the first would give "b",
        // "a".
        level.Bus.NotifEvent -= A;
        ThrowEvent(stored);

        Assert.Equal(["a", "b", "a", "a", "b"], log);
        Assert.Same(stored, received);
    }

    [Fact]
    public void Without_a_bus_an_event_is_dropped_and_the_last_bus_to_go_leaves_none()
    {
        using var level = new MissionFixture();
        var heard = 0;
        level.Bus.NotifEvent += _ => heard++;
        var newer = new SceneObject("Second bus").AddComponent<EventManager>();
        Assert.Same(newer, Instance);

        // Instance names the newer bus, yet destroying the older one clears it. Both throws after
        // that have to return quietly.
        EngineObject.DestroyImmediate(level.Bus.SceneObject);
        Assert.Null(Instance);
        ThrowEvent(EventType.MissionStart, null, null);
        ThrowEvent(MissionFixture.Custom("A"));
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Unloading_the_level_scene_takes_the_bus_and_its_listeners_with_it()
    {
        using var level = new MissionFixture();
        level.Host.Engine.Scenes.Register("Next", _ => { });
        // The trigger waits for the same type that is thrown at the end, so that throw would match
        // it if it still listened.
        var trigger = MissionFixture.Trigger<EventToAction>(t => t._triggerEvent = new Event(EventType.None));

        SceneManager.LoadSceneAsync("Next");
        level.Host.RunUntil(() => level.Host.Engine.Scenes.ActiveScene.Name == "Next");

        Assert.Null(Instance);
        Assert.False(trigger.IsAlive());
        ThrowEvent(EventType.None, null, null);
    }
}
