/*
 * Checks countdowns that start on one event, may be cancelled by others and end by throwing an
 * event or performing an action. The tests create a component that holds the countdown elements,
 * throw Go or Stop and step the host through game time. The constructor subscribes to the bus and
 * keeps FailMission events in _thrown, so its length tells how often a countdown ran out. The HUD
 * is read for the caption, the time left and whether the display is open.
 */
using Engine.Core;
using Game.Tests.Mission.Hud;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission.Timed;

public sealed class TimedCountdownTests : IDisposable
{
    private readonly HudFixture _level = new();
    private readonly List<Event> _thrown = [];

    public TimedCountdownTests()
    {
        GameTime.TimeScale = 1f;
        EventManager.Instance!.NotifEvent += e =>
        {
            if (e.eventType == EventType.FailMission) _thrown.Add(e);
        };
    }

    public void Dispose() => _level.Dispose();

    private GameScreen.HUD Hud => _level.Hud;

    /// <summary>
    /// Each read makes a new event, so triggers have to match by type and parameter, not by being
    /// the same object.
    /// </summary>
    private static Event Go => new(EventType.Custom, null, "go");

    private static Event Stop => new(EventType.Custom, null, "stop");

    /// <summary>A thrower of one countdown that fails the mission, set up by <paramref name="configure"/> before it is created.</summary>
    private static TimedEventThrower.TimedEvent Thrower(Action<TimedEventThrower.TimedEvent> configure)
    {
        var element = new TimedEventThrower.TimedEvent
        {
            _triggerEvent = Go,
            _cancelEvents = [Stop],
            _eventToThrow = new Event(EventType.FailMission),
        };
        configure(element);
        Create<TimedEventThrower>(t => t._timedEvents = [element]);
        return element;
    }

    /// <summary>
    /// The component's start-up waits until the object is switched on, after configure has filled
    /// its list. On an active object it could start without one.
    /// </summary>
    private static T Create<T>(Action<T> configure) where T : Component
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        configure(component);
        obj.SetActive(true);
        return component;
    }

    [Fact]
    public void Each_target_adds_its_time_at_the_trigger_and_a_pause_holds_the_countdown()
    {
        for (var i = 0; i < 3; i++) _level.Controller.RegisterTarget(new SceneObject("Target" + i));
        Thrower(e => (e._time, e._perTargetExtraTime, e._showTimer) = (60f, 10f, true));

        ThrowEvent(Go);
        _level.Host.Step(60f);
        // The countdown is 60 s plus 3 times 10 s, so 90 s, of which 60 s have run. The 30 s of
        // the pause must not count. The next 29.5 s leave 0.5 s, shown rounded up as 0:01, and
        // 0.75 s more pass the end.
        GameTime.Pause();
        _level.Host.Step(30f);
        GameTime.Resume();
        _level.Host.Step(29.5f);
        Assert.Empty(_thrown);
        Assert.Equal("0:01", Hud._screenInfo1Label!.Text);

        _level.Host.Step(0.75f);
        Assert.Single(_thrown);
        Assert.False(Hud.ShowOnScreenInfo1);
    }

    [Fact]
    public void A_show_window_opens_the_display_only_for_the_last_seconds_and_leaves_the_final_value()
    {
        Thrower(e => (e._time, e._showTimer, e._remainingTimeToShow) = (30f, true, 10f));

        ThrowEvent(Go);
        _level.Host.Step(19.75f);
        Assert.False(Hud.ShowOnScreenInfo1);
        // This step goes from 10.25 s left to 9.75 s left, which is inside the 10 s window and
        // rounds up to 0:10.
        _level.Host.Step(0.5f);
        Assert.True(Hud.ShowOnScreenInfo1);
        Assert.Equal("0:10", Hud._screenInfo1Label!.Text);

        _level.Host.Step(12f);
        Assert.Single(_thrown);
        // Unlike a countdown shown from its start, one with a show window leaves its display open
        // when it ends.
        Assert.True(Hud.ShowOnScreenInfo1);
        Assert.Equal("0:01", Hud._screenInfo1Label.Text);
    }

    // Each step is an event or a wait in seconds; the countdown is 10 s long.
    [Theory]
    [InlineData("go 5 go 5", 1)]
    [InlineData("go 5 stop go 9.5", 0)]
    [InlineData("go 5 stop go 10.5", 1)]
    [InlineData("go 5 stop 10", 0)]
    [InlineData("go 11 go 0.5", 2)]
    [InlineData("go 11 stop go 5", 1)]
    public void A_repeated_trigger_continues_the_countdown_and_only_a_cancel_resets_it(string steps, int thrown)
    {
        // In "go 5 go 5" the second go does not restart the clock, so it ends after 10 s in all.
        // The elapsed time is kept after the end too, so in "go 11 go 0.5" the second go runs out
        // almost at once. A stop in between clears it, and "go 11 stop go 5" ends only once.
        Thrower(e => e._time = 10f);

        foreach (var step in steps.Split(' '))
        {
            if (step == "go") ThrowEvent(Go);
            else if (step == "stop") ThrowEvent(Stop);
            else _level.Host.Step(float.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(thrown, _thrown.Count);
    }

    [Fact]
    public void An_event_that_both_starts_and_cancels_leaves_the_countdown_stopped()
    {
        var element = Thrower(e => (e._time, e._cancelEvents) = (1f, [Go]));
        ThrowEvent(Go);
        _level.Host.Step(2f);
        // The cancel has the last word within one event. In the opposite order the countdown would
        // be left running and end within the 2 s.
        Assert.False(element._running);
        Assert.Empty(_thrown);
    }

    [Theory]
    [InlineData(true, "剩余时间", "TimeLeftHud", "TimeLeftHud")]
    [InlineData(true, "", "", "TimeLeftHud")]
    [InlineData(true, "HudCheckTimeLeft", "HudCheckTimeLeft", "HudCheckTimeLeft")]
    [InlineData(false, "", "", null)]
    [InlineData(false, "剩余时间", "TimeLeftHud", "TimeLeftHud")]
    public void The_caption_turns_the_old_text_into_its_key_and_only_the_thrower_fills_an_empty_one(
        bool thrower, string caption, string keptCaption, string? shownKey)
    {
        // A marker: finding it afterwards shows that no caption was written, as expected of a
        // timed action with an empty one. The thrower shows the TimeLeftHud text in that case, but
        // its own field stays empty.
        Hud._screenInfo1Caption!.Text = "Kept";
        TimedCountdown element = thrower
            ? Thrower(e => (e._time, e._showTimer, e._timerCaption) = (5f, true, caption))
            : Action(caption);

        ThrowEvent(Go);

        Assert.Equal(keptCaption, element._timerCaption);
        Assert.True(Hud.ShowOnScreenInfo1);
        Assert.Equal(shownKey is null ? "Kept" : global::Localization.Get(shownKey), Hud.OnScreenInfoCaption);
    }

    private TimedAction.TimedActionElement Action(string caption)
    {
        var element = new TimedAction.TimedActionElement { _time = 5f, _showTimer = true, _timerCaption = caption, _triggerEvent = Go };
        Create<TimedAction>(t => t._timedActions = [element]);
        return element;
    }

    [Fact]
    public void A_timed_action_performs_for_its_own_object_and_can_set_the_mission_time()
    {
        var element = new TimedAction.TimedActionElement { _time = 2f, _triggerEvent = Go, _setLevelTargetTime = true };
        // The step has no target, so it acts on its performer, which is the component's own
        // object.
        element._action.Actions = [new global::Mission.ActionElement { Type = global::Mission.ActionElement.ActionType.Deactivate }];
        var action = Create<TimedAction>(t => t._timedActions = [element]);

        ThrowEvent(Go);
        Assert.Equal(2f, _level.Controller.TargetTime);
        Assert.Equal(2f, action.GetTime(0));
        _level.Host.Step(2.5f);

        Assert.False(action.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_random_thrower_draws_each_length_once_within_its_range()
    {
        var elements = Enumerable.Range(0, 20).Select(_ => new RandomTimedEventThrower.RandomTimedEvent { _timeRange = new Utils.Range(3f, 4f) }).ToList();
        var thrower = Create<RandomTimedEventThrower>(t => t._timedEvents = elements);

        Assert.All(elements, e => Assert.InRange(e._time, 3f, 4f));
        // GetTime returns the stored draw and makes no new one. With twenty elements, lengths that
        // are all equal by chance are practically ruled out.
        Assert.Equal(elements[7]._time, thrower.GetTime(7));
        Assert.True(elements.Select(e => e._time).Distinct().Count() > 1);
    }

    [Fact]
    public void Switched_off_the_component_still_hears_its_events_but_its_clock_stops()
    {
        TimedEventThrower? thrower = null;
        var element = new TimedEventThrower.TimedEvent { _time = 1f, _triggerEvent = Go, _eventToThrow = new Event(EventType.FailMission) };
        thrower = Create<TimedEventThrower>(t => t._timedEvents = [element]);
        thrower.Enabled = false;

        // Thrown while the component is off, this still marks the countdown as running. The 3 s
        // that follow are not counted, so the whole second is still ahead when the component is
        // switched on.
        ThrowEvent(Go);
        _level.Host.Step(3f);
        Assert.True(element._running);
        Assert.Empty(_thrown);

        thrower.Enabled = true;
        _level.Host.Step(1.5f);
        Assert.Single(_thrown);
    }
}
