/*
 * Flies the bullet from muzzle to hit and drags the cameras along. Update measures the real step,
 * then runs Fly while _running and Watch while _death. Nearly everything in Fly is read off
 * _process, the progress along the shot, so Fly advances that first, places the bullet, and only
 * then derives time scale, camera, blur and brightness. Arrive ends the flight and hands over to
 * the death phase.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

public partial class KillCam
{
    // Real time between steps is clamped so springs and turns stay steady in slow motion and after a hitch.
    private const float MaxRealStep = 0.02f;

    // Progress per unit of speed on the first step, when the bullet leaves from the muzzle itself.
    private const float DistanceSpeedFactor = 75f;

    // The sideways sway waits until the bullet has left the barrel.
    private const float SwayStartProcess = 0.02f;

    protected override void Update()
    {
        if (GameTime.Paused) return;
        // A pause leaves _lastTime old, so the first step after it would be huge without the upper
        // limit.
        var dtReal = Math.Clamp(Time.RealtimeSinceStartup - _lastTime, 0f, MaxRealStep);
        var dt = Time.DeltaTime;
        if (_running) Fly(dt, dtReal);
        if (_death) Watch(dt, dtReal);
        _lastTime = Time.RealtimeSinceStartup;
    }

    private void Fly(float dt, float dtReal)
    {
        if (_bullet is not { } bullet || !_target.IsAlive()) return;
        var hit = _target!.TransformPoint(_hitPoint);
        // Aimed anew each frame because the victim may move; the steps below rely on Forward
        // pointing at the hit.
        bullet.LookAt(hit);

        _bulletCurrentSpeed = MathUtil.LerpUnclamped(_bulletCurrentSpeed, _bulletSpeed, MathUtil.Clamp01(dtReal * _bulletAcceleration));
        _distance = Vector3.Distance(hit, _startPosition);
        // Once under way the flight takes the same time whatever the distance.
        if (_process > 0f) _process += _bulletCurrentSpeed * dt;
        else if (_distance > 0f) _process += _bulletCurrentSpeed * DistanceSpeedFactor * dt / _distance;
        else _process = 1f;
        // Must come before the camera work, which reads the bullet's new position, and it also
        // caps _process at 1 for the curves.
        PlaceBullet(bullet, hit, dt);

        // This scale shrinks the next DeltaTime and with it the bullet's own step, so a curve that
        // touches 0 would stall the flight.
        Time.TimeScale = _timeScaleCurve.Evaluate(_process);
        _camPosition = bullet.Position - bullet.Forward * _followDistance.Evaluate(_process);
        if (_process > SwayStartProcess)
        {
            // Acts as a spring: the farther the camera is off the bullet's line, the harder it is
            // pulled back. An offset of 2 with a factor of 3 changes the velocity by -0.12 in 0.02
            // s.
            _camOffsetVelocity += -_camOffset * _camSideFriction * dtReal;
            _camOffset += _camOffsetVelocity * dtReal;
        }

        var toHit = Vector3.Distance(bullet.Position, hit);
        // Inside the stop distance the rig stays put and the bullet flies on ahead.
        if (_baseCamera is { } rig && toHit >= _stopCamDistance) Follow(rig, bullet, dtReal);
        if (_process >= _childCamRotProcess) TurnCamerasTo(hit);
        if (toHit < _dissolveDistance) StartDissolve();

        foreach (var camera in _cameras) camera.FieldOfView = MathUtil.LerpUnclamped(_camStartFOV, _camEndFOV, _process);
        if (_radialBlur is not null)
        {
            foreach (var radial in _radialBlur)
            {
                radial.blurStrengh = _motionBlurCurve.Evaluate(_process);
                radial.Enabled = radial.blurStrengh > 0.1f;
            }
        }
        if (_blur is not null)
        {
            foreach (var blur in _blur)
            {
                blur.blurSpread = _blurCurve.Evaluate(_process);
                blur.Enabled = blur.blurSpread > 0.1f;
            }
        }
        // Falls in line with progress down to a floor: with a rate of 2 and an end of 0.4 it is
        // 0.6 at progress 0.2 and stays at 0.4 from 0.3 on.
        if (colorCamera is not null) colorCamera.brightness = MathF.Max(_camEndBrightness, 1f - _process * _camEndBrightnessTime);

        if (_process >= 1f) Arrive(dt, dtReal);
    }

    private void PlaceBullet(Transform bullet, Vector3 hit, float dt)
    {
        if (_process >= 1f)
        {
            _process = 1f;
            bullet.Position += bullet.Forward * _bulletCurrentSpeed * dt;
        }
        else if (_process >= 0f) bullet.Position = _startPosition * (1f - _process) + hit * _process;
        else bullet.Position = _startPosition + bullet.Forward * _process * _distance;
        bullet.SceneObject.SetActive(_process > 0f);
    }

    private void Follow(Transform rig, Transform bullet, float dtReal)
    {
        rig.Position = _camPosition + bullet.TransformDirection(_camOffset);
        // Leans the up vector towards the side the camera has swayed to, so the picture rolls with
        // the sway.
        var up = Vector3.UnitY + rig.Right * MathF.Sign(_camOffset.X) * _camOffset.Length() * _camRoll;
        var look = bullet.Position - rig.Position + bullet.Forward * _camLookForward;
        if (look.LengthSquared() > 0f)
            rig.Rotation = QuaternionUtil.Slerp(rig.Rotation, Rotation.LookRotation(look, up), dtReal * _camLookSpeed);
    }

    // Near the end the cameras leave the bullet and turn to the victim, from wherever they looked then.
    private void TurnCamerasTo(Vector3 hit)
    {
        if (_cameras.Length == 0) return;
        // Identity stands for "not taken yet", so the starting view is captured once and the blend
        // doesn't chase its own result.
        if (_originRot == Quaternion.Identity) _originRot = _cameras[0].Transform.Rotation;
        var span = 1f - _childCamRotProcess;
        // From a start of 0.8, progress 0.9 gives 0.5. A start of 1 leaves no span, so the turn is
        // made at once.
        var t = span > 0f ? (_process - _childCamRotProcess) / span : 1f;
        foreach (var camera in _cameras)
        {
            var look = hit - camera.Transform.Position;
            if (look.LengthSquared() > 0f) camera.Transform.Rotation = QuaternionUtil.Slerp(_originRot, Rotation.LookRotation(look), t);
        }
    }

    private void StartDissolve()
    {
        if (_isDissolve) return;
        _isDissolve = true;
        LevelController.Instance?.StartDissolve();
    }

    private void Arrive(float dt, float dtReal)
    {
        // Covers a dissolve distance too short to have been met in flight; the flag makes a second
        // call harmless.
        StartDissolve();
        // The death camera carries the bullet's motion in game time; a zero real step carries none.
        _velocity = dtReal > 0f ? _bulletVelocity * (dt / dtReal) : Vector3.Zero;
        _running = false;
        _death = true;
        if (_baseCamera is { } rig) rig.Position -= rig.Forward * _hitViewPullback * HitableExtraPullBack;
        Time.TimeScale *= HitableEndTimeScale;
        // Raised last, so handlers find _running off and _death on.
        Finished?.Invoke();
    }
}
