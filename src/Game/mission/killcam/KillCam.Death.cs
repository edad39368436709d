/*
 * Plays the replay's second phase, from the bullet's arrival on. Update calls Watch each unpaused
 * frame while _death is set, beginning in the very frame Arrive sets it. Watch steers time, lens
 * and brightness, then hands the rig to MoveDeathCamera. Three clocks run here: _deathTime on
 * clamped real time for the time scale, _deathCurrentTime and _deathLookTime on game time for the
 * rest.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

public partial class KillCam
{
    // The overlay camera stays on this long into the death phase, then the scene camera draws everything.
    private const float OverlaySeconds = 0.5f;

    // Brightness comes back over this part of a second of the death phase.
    private const float BrightnessReturnRate = 2f;

    private void Watch(float dt, float dtReal)
    {
        // A victim taken away leaves the camera where it is.
        if (!_target.IsAlive()) return;
        // The hit point is kept in the victim's space, so it moves with the falling body.
        var hit = _target!.TransformPoint(_hitPoint);

        _deathTime += dtReal;
        if (_radialBlur is not null)
            foreach (var radial in _radialBlur) radial.Enabled = false;
        if (_blur is not null)
            foreach (var blur in _blur) blur.Enabled = false;

        // The curve sets the pace first; after it, each step closes a share of the gap to 1. At
        // scale 0.4, a 0.02 s step and speed 1, a person's hit gives 0.412.
        Time.TimeScale = _deathTime <= _deathTimeScaleDuration && _deathTimeScaleDuration > 0f
            ? _deathTimeScaleCurve.Evaluate(_deathTime / _deathTimeScaleDuration)
            : MathUtil.LerpUnclamped(Time.TimeScale, 1f, MathUtil.Clamp01(dtReal * _timeScaleRecoverSpeed * HitableEndTimeScale));

        if (_bullet is { } bullet)
        {
            _bulletVelocity = bullet.Forward * DistanceSpeedFactor * _bulletCurrentSpeed;
            bullet.Position += _bulletVelocity * dt;
        }

        var fov = _deathFOVCurve.Evaluate(_deathCurrentTime * _deathFOVSpeed) * _deathFOVIntensity;
        foreach (var camera in _cameras)
        {
            camera.FieldOfView = fov;
            // Undoes the turn TurnCamerasTo gave the cameras, so they look along the rig again.
            if (_deathLookTime <= _deathCamLookDuration)
                camera.Transform.LocalRotation = QuaternionUtil.Slerp(camera.Transform.LocalRotation, Quaternion.Identity, _deathCamLookSpeed * dt);
        }

        if (_baseCamera is { } rig) MoveDeathCamera(rig, hit, dt);
        _deathCurrentTime += dt;
        if (colorCamera is not null) colorCamera.brightness = MathUtil.Lerp(_camEndBrightness, 1f, _deathCurrentTime * BrightnessReturnRate);
        // The reset switches this camera off, so the ActiveSelf test lets it run once.
        if (_deathCurrentTime > OverlaySeconds && _cameras.Length >= 2 && _cameras[1].SceneObject.ActiveSelf) ResetCameraCullMask();
    }

    private void MoveDeathCamera(Transform rig, Vector3 hit, float dt)
    {
        var shake = _deathCamShakeDuration > 0f ? (_deathCamShakeDuration - _deathCurrentTime) / _deathCamShakeDuration : 0f;
        if (shake > 0f) rig.Position += Rand.InsideUnitSphere * _deathCamShakeIntensity * shake;

        var toHit = hit - rig.Position;
        // 1 at the hit, 0 at the maximum distance, negative beyond, where the drift reverses: with
        // a maximum of 10, 4 away gives 0.6 and 15 away gives -0.5.
        var fade = _deathCamMaxDistance > 0f ? (_deathCamMaxDistance - toHit.Length()) / _deathCamMaxDistance : 0f;
        var drift = (rig.Forward * _deathCamEvade + rig.Right * _deathCamRotate) * fade;

        _deathLookTime += dt;
        if (_deathLookTime <= _deathCamLookDuration)
        {
            _velocity += (drift - _velocity) * _deathCamFriction * dt;
            // A zero vector has no direction, so the last target stays.
            if (toHit.LengthSquared() > 0f) _deathLookTarget = Rotation.LookRotation(toHit);
        }
        else _velocity -= _velocity * _deathCamFriction * dt;

        rig.Position += _velocity * dt;
        // Still turns after the look time ends, towards the last target set.
        rig.Rotation = QuaternionUtil.Slerp(rig.Rotation, _deathLookTarget, _deathCamLookSpeed * dt);
    }
}
