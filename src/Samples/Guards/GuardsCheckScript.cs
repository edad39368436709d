using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Samples.Guards;

/// <summary>Starts the mission once the level's interface is in, and a second later a shot rings out down the street.</summary>
public sealed class GuardsCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var controller = LevelController.Instance!;
        while (controller.HUD is null) yield return null;
        controller.OnStartMission();

        yield return Wait.Seconds(1f);
        EventManager.ThrowEvent(EventManager.EventType.ShotNoise, null, null);
    }
}
