using Engine.Core;

namespace Samples.Routes;

/// <summary>Starts the check's mission on the first frame, once every route is built; the walkers set off on that event.</summary>
public sealed class RoutesCheckScript : Component
{
    private bool _started;

    protected override void Update()
    {
        if (_started) return;
        _started = true;
        EventManager.ThrowEvent(EventManager.EventType.MissionStart, null, null);
    }
}
