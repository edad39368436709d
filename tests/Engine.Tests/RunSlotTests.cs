/*
 * Checks that the value in a RunSlot belongs to the host that is current where it is read or
 * written. A new host finds the slot null even though the slot object is the same, and a host
 * opened in another async flow neither sees nor replaces the value set outside it.
 */
using Engine.Hosting;

namespace Engine.Tests;

public class RunSlotTests
{
    [Fact]
    public void A_later_host_reads_the_slot_empty()
    {
        var slot = new RunSlot<string>();
        using (new TestHost()) slot.Value = "first run";

        using var second = new TestHost();
        Assert.Null(slot.Value);
        slot.Value = "second run";
        Assert.Equal("second run", slot.Value);
        slot.Value = null;
        Assert.Null(slot.Value);
    }

    [Fact]
    public async Task Hosts_side_by_side_keep_their_own_values_whichever_set_last()
    {
        var slot = new RunSlot<string>();
        using var mine = new TestHost();
        slot.Value = "mine";

        // The other host lives in a flow of its own and sets the slot after this one did.
        var theirs = await Task.Run(() =>
        {
            using var other = new TestHost();
            Assert.Null(slot.Value);
            slot.Value = "theirs";
            return slot.Value;
        });

        Assert.Equal("theirs", theirs);
        Assert.Same(mine.Engine, EngineHost.Current);
        Assert.Equal("mine", slot.Value);
    }
}
