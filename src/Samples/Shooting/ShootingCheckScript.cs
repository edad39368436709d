using System.Collections;
using Engine.Core;
using Engine.Scenes;
using GameScreen;
using Player;

namespace Samples.Shooting;

/// <summary>
/// Loads the level's interface over the check level and wires its controls to the aiming camera
/// as the mission's start does: drags turn the view, the zoom button steps the zoom, the
/// re-centre button resets it, the fire button fires the rifle and the reload button reloads it.
/// </summary>
public sealed class ShootingCheckScript : Component
{
    public CharacterShooter? Shooter { get; set; }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameUIScene.Name, LoadSceneMode.Additive);
        var controller = LevelController.Instance!;
        var screens = FindObjectOfType<ScreenManager>()!;
        controller.ConnectHud(screens);
        controller.State = LevelController.LevelState.Sniping;
        screens.ShowScreen<HUD>();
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
    }
}
