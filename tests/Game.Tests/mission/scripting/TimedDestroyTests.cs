/*
 * Checks that TimedDestroy starts its wait afresh when it is switched on again, and then either
 * destroys its object or only deactivates it.
 */
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Mission.Timed;

public sealed class TimedDestroyTests : IDisposable
{
    private readonly TestHost _host = new(0.25f);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_off_and_on_again_it_waits_its_full_time_again(bool deactivate)
    {
        var obj = new SceneObject("Crate");
        obj.SetActive(false);
        var timed = obj.AddComponent<TimedDestroy>();
        (timed._time, timed._deactivate) = (2f, deactivate);
        obj.SetActive(true);

        _host.Step(1.5f);
        timed.Enabled = false;
        _host.Step(1f);
        timed.Enabled = true;
        // Had the old wait gone on, 1.5 s plus 1.75 s would have passed the 2 s limit and the
        // object would be gone.
        _host.Step(1.75f);
        Assert.True(obj.IsAlive() && obj.ActiveSelf);

        _host.Step(0.5f);
        Assert.Equal(deactivate, obj.IsAlive());
        Assert.False(obj.IsAlive() && obj.ActiveSelf);
    }
}
