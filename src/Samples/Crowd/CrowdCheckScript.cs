using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Samples.Crowd;

/// <summary>Starts the mission once the level's interface is in, and a few seconds later fires the shot the crowd hears.</summary>
public sealed class CrowdCheckScript : Component
{
    public const string VanTag = "Van";

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var controller = LevelController.Instance!;
        while (controller.HUD is null) yield return null;
        controller.OnStartMission();
        yield return Wait.Seconds(4.5f);
        EventManager.ThrowEvent(EventManager.EventType.ShotNoise, null, null);
    }
}
