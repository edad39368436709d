using System.Collections;
using Engine.Core;

namespace Samples.Routes;

/// <summary>
/// Starts the check's mission once the level's interface is in, skipping its briefing; the walkers
/// set off on the mission's start event. A bare level without an interface starts on the first frame.
/// </summary>
public sealed class RoutesCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return null;
        var controller = LevelController.Instance;
        if (controller is null)
        {
            EventManager.ThrowEvent(EventManager.EventType.MissionStart, null, null);
            yield break;
        }
        while (controller.HUD is null) yield return null;
        controller.OnStartMission();
    }
}
