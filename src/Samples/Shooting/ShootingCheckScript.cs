using System.Collections;
using Engine.Core;
using Player;

namespace Samples.Shooting;

/// <summary>
/// Starts the check level's mission once its interface is in and wires the HUD's controls to the
/// aiming camera as the mission's start does for the player's rig: drags turn the view, the zoom
/// button steps the zoom, the re-centre button resets it, the fire button fires the rifle and the
/// reload button reloads it. The scope's aim helper is on.
/// </summary>
public sealed class ShootingCheckScript : Component
{
    public CharacterShooter? Shooter { get; set; }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        // The level loads its own interface and opens on its briefing; the check starts the mission at once.
        var controller = LevelController.Instance!;
        while (controller.HUD is null) yield return null;
        // The shooter listens for the start only once its weapon model is set up, a few frames after it is made.
        while (Shooter!.Weapon is null) yield return null;
        for (var frame = 0; frame < 3; frame++) yield return null;
        controller.OnStartMission();
        // The start spends the trial the check plays its rifle as; the check has no profile, so it keeps it on.
        DataManager.Instance.isTry = true;
        var hud = controller.HUD!;
        var shooter = Shooter!;
        var aiming = shooter.CameraMovement!;
        hud.AimBegin += aiming.AimBegin;
        hud.AimEnd += aiming.AimEnd;
        hud.ToggledZoom += aiming.IncreaseZoomLevel;
        hud.Recalibrate += aiming.CalibrateAndReset;
        hud.FiredDown += shooter.ShootDown;
        hud.FiredUp += shooter.ShootUp;
        hud.ReloadPressed += shooter.ReloadFromButton;
        aiming.CalibrateAccelerometer();
        // The check shows where the bullet lands, as the precision powerup does.
        shooter.SightControl!.ShowHelper = true;
    }
}
