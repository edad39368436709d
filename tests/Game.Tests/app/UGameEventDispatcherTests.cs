namespace Game.Tests.App;

public class UGameEventDispatcherTests
{
    // The bus is process-wide: each test uses its own tag.
    private static string NewTag() => "test-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void A_listener_added_during_a_dispatch_is_first_called_by_the_next_one()
    {
        var tag = NewTag();
        var calls = new List<string>();
        OnEvent late = (_, _) => calls.Add("late");
        OnEvent early = (_, _) =>
        {
            calls.Add("early");
            UGameEventDispatcher.addListener(tag, late);
        };
        UGameEventDispatcher.addListener(tag, early);

        UGameEventDispatcher.dispatcherEvent(this, new UGameEvent(tag));
        Assert.Equal(["early"], calls);

        UGameEventDispatcher.dispatcherEvent(this, new UGameEvent(tag));
        Assert.Equal(["early", "early", "late"], calls);
    }

    [Fact]
    public void A_listener_removing_itself_hears_the_current_event_only()
    {
        var tag = NewTag();
        var heard = 0;
        OnEvent once = null!;
        once = (_, _) =>
        {
            heard++;
            UGameEventDispatcher.removeListener(tag, once);
        };
        UGameEventDispatcher.addListener(tag, once);
        UGameEventDispatcher.addListener(tag, once);

        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag));
        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag));

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Added_then_removed_during_one_dispatch_ends_removed_either_way()
    {
        var tag = NewTag();
        var other = NewTag();
        var heard = new List<string>();
        OnEvent a = (_, _) => heard.Add("a");
        OnEvent b = (_, _) => heard.Add("b");
        UGameEventDispatcher.addListener(tag, b);
        UGameEventDispatcher.addListener(other, (_, _) =>
        {
            UGameEventDispatcher.addListener(tag, a);
            UGameEventDispatcher.removeListener(tag, a);
            UGameEventDispatcher.removeListener(tag, b);
            UGameEventDispatcher.addListener(tag, b);
        });

        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(other));
        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag));

        Assert.Empty(heard);
    }

    [Fact]
    public void A_throwing_listener_stops_the_dispatch_but_leaves_the_bus_working()
    {
        var tag = NewTag();
        var heard = new List<string>();
        OnEvent after = (_, _) => heard.Add("after");
        OnEvent late = (_, _) => heard.Add("late");
        UGameEventDispatcher.addListener(tag, (_, _) =>
        {
            UGameEventDispatcher.addListener(tag, late);
            throw new InvalidOperationException("boom");
        });
        UGameEventDispatcher.addListener(tag, after);

        Assert.Throws<InvalidOperationException>(() => UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag)));
        Assert.Empty(heard);

        // Registrations take effect at once again: nothing believes a dispatch is running.
        UGameEventDispatcher.removeListener(tag, after);
        Assert.Throws<InvalidOperationException>(() => UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag)));
        Assert.Empty(heard);
        Assert.Throws<InvalidOperationException>(() => UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag)));
    }

    [Fact]
    public void The_event_and_sender_reach_the_listener_and_null_events_are_ignored()
    {
        var seen = new List<(object? Sender, int Id)>();
        OnEvent listener = (sender, evt) => seen.Add((sender, ((UGameDataChanedEvent)evt).dataId));
        UGameEventDispatcher.addListener(UGameDataChanedEvent.EVENT_TAG, listener);
        try
        {
            var evt = new UGameDataChanedEvent(3);
            UGameEventDispatcher.dispatcherEvent("tables", evt);
            evt.dataId = 4;
            UGameEventDispatcher.dispatcherEvent("tables", evt);
            UGameEventDispatcher.dispatcherEvent("tables", null);
            UGameEventDispatcher.dispatcherEvent("tables", new UGameEvent(NewTag()));
        }
        finally
        {
            UGameEventDispatcher.removeListener(UGameDataChanedEvent.EVENT_TAG, listener);
        }

        Assert.Equal([("tables", 3), ("tables", 4)], seen);
        Assert.Equal("KivGameDataChanedEvent", new UGameDataChanedEvent(1)._TAG);
    }

    [Fact]
    public void A_registration_from_another_thread_waits_for_the_dispatch_and_then_counts()
    {
        var tag = NewTag();
        var heard = new List<string>();
        OnEvent late = (_, _) => heard.Add("late");
        var other = new Thread(() => UGameEventDispatcher.addListener(tag, late));
        UGameEventDispatcher.addListener(tag, (_, _) =>
        {
            if (heard.Count > 0) return;
            heard.Add("first");
            other.Start();
            Assert.False(other.Join(50));
        });

        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag));
        Assert.True(other.Join(5000));
        UGameEventDispatcher.dispatcherEvent(null, new UGameEvent(tag));

        Assert.Equal(["first", "late"], heard);
    }
}
