/*
 * Pins down the rules of the static event bus, which calls the listeners registered under an
 * event's tag. Adding or removing a listener while a dispatch runs takes effect only after the
 * outermost dispatch has ended, and this holds across tags and threads. Listeners live as long as
 * the host's run, so each test builds a host before it registers anything.
 */
using Engine.Hosting;

namespace Game.Tests.App;

public sealed class UGameEventDispatcherTests : IDisposable
{
    private const string Tag = "test";
    private const string Other = "other";

    // Each test runs under its own host, so it starts with an empty bus.
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_listener_added_during_a_dispatch_is_first_called_by_the_next_one()
    {
        var calls = new List<string>();
        OnEvent late = (_, _) => calls.Add("late");
        OnEvent early = (_, _) =>
        {
            calls.Add("early");
            // Runs in both dispatches. The first registration becomes active after the first
            // dispatch, and the one made during the second adds no further call to it, so "late"
            // appears once.
            UGameEventDispatcher.addListener(Tag, late);
        };
        UGameEventDispatcher.addListener(Tag, early);

        UGameEventDispatcher.dispatcherEvent(this, new UGameEvent(Tag));
        Assert.Equal(["early"], calls);

        UGameEventDispatcher.dispatcherEvent(this, new UGameEvent(Tag));
        Assert.Equal(["early", "early", "late"], calls);
    }

    [Fact]
    public void A_listener_removing_itself_hears_the_current_event_only()
    {
        var heard = 0;
        // Declared before it is assigned because the lambda has to refer to itself in order to
        // remove itself.
        OnEvent once = null!;
        once = (_, _) =>
        {
            heard++;
            UGameEventDispatcher.removeListener(Tag, once);
        };
        UGameEventDispatcher.addListener(Tag, once);
        // Registering the same listener twice counts once: it is heard a single time in the first
        // dispatch, and one removal is enough to silence it for the second.
        UGameEventDispatcher.addListener(Tag, once);

        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));
        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Added_then_removed_during_one_dispatch_ends_removed_either_way()
    {
        var heard = new List<string>();
        OnEvent a = (_, _) => heard.Add("a");
        OnEvent b = (_, _) => heard.Add("b");
        UGameEventDispatcher.addListener(Tag, b);
        // The changes concern Tag but are made while Other is dispatched, so they are held back
        // all the same. Removal wins in either order: a is added and then removed, b is removed
        // and then added, and neither is heard afterwards.
        UGameEventDispatcher.addListener(Other, (_, _) =>
        {
            UGameEventDispatcher.addListener(Tag, a);
            UGameEventDispatcher.removeListener(Tag, a);
            UGameEventDispatcher.removeListener(Tag, b);
            UGameEventDispatcher.addListener(Tag, b);
        });

        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Other));
        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));

        Assert.Empty(heard);
    }

    [Fact]
    public void A_throwing_listener_stops_the_dispatch_but_leaves_the_bus_working()
    {
        var heard = new List<string>();
        OnEvent after = (_, _) => heard.Add("after");
        OnEvent late = (_, _) => heard.Add("late");
        UGameEventDispatcher.addListener(Tag, (_, _) =>
        {
            UGameEventDispatcher.addListener(Tag, late);
            throw new InvalidOperationException("boom");
        });
        UGameEventDispatcher.addListener(Tag, after);

        // The exception reaches the caller, and the listeners after the throwing one are not
        // called.
        Assert.Throws<InvalidOperationException>(() => UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag)));
        Assert.Empty(heard);

        // Registrations take effect at once again: nothing believes a dispatch is running.
        UGameEventDispatcher.removeListener(Tag, after);
        Assert.Throws<InvalidOperationException>(() => UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag)));
        Assert.Empty(heard);
        // The throwing listener is still registered and runs ahead of the others, which is why
        // nothing is ever added to heard.
        Assert.Throws<InvalidOperationException>(() => UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag)));
    }

    [Fact]
    public void The_event_and_sender_reach_the_listener_and_null_events_are_ignored()
    {
        var seen = new List<(object? Sender, int Id)>();
        OnEvent listener = (sender, evt) => seen.Add((sender, ((UGameDataChanedEvent)evt).dataId));
        UGameEventDispatcher.addListener(UGameDataChanedEvent.EVENT_TAG, listener);
        var evt = new UGameDataChanedEvent(3);
        UGameEventDispatcher.dispatcherEvent("tables", evt);
        // The same event object is sent again with a new id. The listener notes the id and not the
        // object, so the first entry keeps its 3.
        evt.dataId = 4;
        UGameEventDispatcher.dispatcherEvent("tables", evt);
        UGameEventDispatcher.dispatcherEvent("tables", null);
        UGameEventDispatcher.dispatcherEvent("tables", new UGameEvent(Tag));

        Assert.Equal([("tables", 3), ("tables", 4)], seen);
        // The tag's text differs from the class name, so listeners are registered through
        // EVENT_TAG.
        Assert.Equal("KivGameDataChanedEvent", new UGameDataChanedEvent(1)._TAG);
    }

    [Fact]
    public void A_registration_from_another_thread_waits_for_the_dispatch_and_then_counts()
    {
        var heard = new List<string>();
        OnEvent late = (_, _) => heard.Add("late");
        var other = new Thread(() => UGameEventDispatcher.addListener(Tag, late));
        UGameEventDispatcher.addListener(Tag, (_, _) =>
        {
            // The second dispatch must leave here, since a Thread cannot be started twice.
            if (heard.Count > 0) return;
            heard.Add("first");
            other.Start();
            // The other thread is still blocked in addListener after 50 ms because the dispatch is
            // running. Waiting here without a limit would hang, as the dispatch cannot end before
            // this listener returns.
            Assert.False(other.Join(50));
        });

        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));
        // The registration has to be complete before the next dispatch, or "late" might miss it.
        Assert.True(other.Join(5000));
        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));

        Assert.Equal(["first", "late"], heard);
    }

    [Fact]
    public void A_nested_dispatch_keeps_registrations_held_back_until_the_outer_one_ends()
    {
        var heard = new List<string>();
        OnEvent a = null!;
        a = (_, _) =>
        {
            heard.Add("a");
            UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Other));
            // The inner dispatch has ended by now but the outer one has not. If the removal took
            // effect at once, the list would change in the middle of the run and b could be
            // skipped.
            UGameEventDispatcher.removeListener(Tag, a);
        };
        UGameEventDispatcher.addListener(Tag, a);
        UGameEventDispatcher.addListener(Tag, (_, _) => heard.Add("b"));
        UGameEventDispatcher.addListener(Tag, (_, _) => heard.Add("c"));
        UGameEventDispatcher.addListener(Other, (_, _) => heard.Add("inner"));

        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));
        Assert.Equal(["a", "inner", "b", "c"], heard);

        heard.Clear();
        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));
        Assert.Equal(["b", "c"], heard);
    }

    [Fact]
    public void A_new_run_starts_with_no_listeners()
    {
        var heard = 0;
        UGameEventDispatcher.addListener(Tag, (_, _) => heard++);

        // A new host starts a new run, so the listener registered under the test's first host is
        // gone when the event is sent.
        using (new TestHost()) UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(Tag));

        Assert.Equal(0, heard);
    }
}
