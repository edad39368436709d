using System.Collections;
using Engine.Core;

namespace Samples.Powerups;

/// <summary>
/// Starts the check level's mission once its interface is in, with a few uses of every powerup
/// on hand, so the replayed clicks can close the tutorial's dialogs and press the buttons.
/// </summary>
public sealed class PowerupCheckScript : Component
{
    private const int UsesOnHand = 3;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var controller = LevelController.Instance!;
        while (controller.HUD is null) yield return null;
        foreach (var powerup in controller.Player!.PowerupControl!.Powerups)
            if (powerup is not null) powerup.Amount = UsesOnHand;
        controller.OnStartMission();
        // The start spends the trial the check plays its rifle as; the check keeps it on.
        DataManager.Instance.isTry = true;
    }
}
