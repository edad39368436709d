using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Samples.KillCam;

/// <summary>Once the mission runs, looks through the scope for a moment and fires one killing round.</summary>
public sealed class KillCamCheckScript : Component
{
    private const float SettleSeconds = 1f;
    private const float ScopeZoom = 4f;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var controller = LevelController.Instance!;
        while (controller.State != LevelController.LevelState.Sniping) yield return null;
        var shooter = controller.Player!;
        var aiming = shooter.CameraMovement!;
        aiming.OverrideZoom = ScopeZoom;
        // One round is enough: the check is about what follows the shot, not the aim.
        controller.HitKillEnabled = true;
        yield return Wait.Seconds(SettleSeconds);
        shooter.ShootDown();
        shooter.ShootUp();
        aiming.OverrideZoom = null;
    }
}
