using System.Numerics;
using Engine;
using Engine.Maths;
using Engine.Core;
using Engine.Rendering;

public partial class KillCam
{
    // While the bullet flies the scene camera draws only the level and its victims...
    private const int SceneLayersMask = (1 << KillCamLayers.Scene) | (1 << KillCamLayers.Target);

    // ...and the overlay camera adds the bullet and the x-ray models over them, without the victims.
    private const int OverlayAddedMask = (1 << KillCamLayers.Bullet) | (1 << KillCamLayers.XRay);
    private const int OverlayRemovedMask = 1 << KillCamLayers.Target;

    /// <summary>
    /// Replays the shot from the muzzle <paramref name="start"/> to <paramref name="hitPoint"/>
    /// (in <paramref name="target"/>'s space).
    /// </summary>
    public void Show(Transform start, Transform target, Vector3 hitPoint)
    {
        AudioManager.Instance?.PlayAudio(GameSounds.BulletFlight, false, 1f);
        if (LevelController.Instance is { } level) level.State = LevelController.LevelState.KillCam;
        _isHitable = target.GetComponent<Hitable>() is not null;

        var playerCamera = PlayerCamera();
        if (_baseCamera is { } rig)
        {
            if (playerCamera is not null)
                rig.SetPositionAndRotation(playerCamera.Transform.Position + playerCamera.Transform.TransformDirection(_startOffset), playerCamera.Transform.Rotation);
            rig.SceneObject.SetActive(true);
        }
        foreach (var camera in _cameras) camera.FieldOfView = _camStartFOV;

        // A weapon model without a kill-cam round still replays its shot, with nothing to see in flight.
        if (_bullet is null)
        {
            _bullet = new SceneObject("Bullet").Transform;
            _bullet.SetParent(Transform, false);
        }
        _bullet.SceneObject.SetActive(false);
        _startPosition = start.Position;
        _distance = Vector3.Distance(_startPosition, target.Position);
        _process = _distance > 0f ? _bulletStartOffset / _distance : 0f;
        _bullet.SetPositionAndRotation(start.Position, start.Rotation);

        _target = target;
        _hitPoint = hitPoint;
        _running = true;
        _velocity = Vector3.Zero;

        var push = Rand.InsideUnitCircle;
        _camOffsetVelocity = new Vector3(push.X, push.Y, 0f) * _camSideSpeed;
        _camOffset = new Vector3(_camSideAmplitude.X, _camSideAmplitude.Y, 0f);

        _lastTime = Time.RealtimeSinceStartup;
        _deathCamRotate *= Rand.Value > 0.5f ? 1f : -1f;
        GameTime.TimeScale = _timeScaleCurve.Evaluate(0f);
        _bullet.GetComponent<Pellets>()?.Enable();

        if (_cameras.Length >= 2)
        {
            _cameras[0].CullingMask = SceneLayersMask;
            _cameras[1].CullingMask = (_cameras[1].CullingMask | OverlayAddedMask) & ~OverlayRemovedMask;
        }
        if (playerCamera is not null) playerCamera.Enabled = false;
    }

    // The camera the player aims with; a level without the aiming rig has only its main camera.
    private static Camera? PlayerCamera() =>
        LevelController.Instance?.Player?.CameraMovement?.GetComponent<Camera>() ?? Camera.Main;
}
