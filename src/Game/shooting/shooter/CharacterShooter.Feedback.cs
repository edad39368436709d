using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Player;

public partial class CharacterShooter
{
    /// <summary>The tracer and, once the bullet would have arrived, each hit's feedback.</summary>
    public void ShowFeedbacks(bool hasWantedPerson)
    {
        var hits = _hits;
        var pellets = _weaponData?.UpgradedParams.ShotCount ?? 1;
        if (pellets < 2)
        {
            StartRoutine(WholeShotFeedback(hits, hasWantedPerson));
            return;
        }
        for (var i = 0; i < pellets && i < hits.Length; i++) StartRoutine(PelletFeedback(hits[i], hasWantedPerson));
    }

    private bool Aiming => _cameraMovement?.IsAiming ?? false;

    private IEnumerator WholeShotFeedback(Weapon.HitInfo[] hits, bool hasWantedPerson)
    {
        var first = hits[0];
        if (_weapon is { CustomShootFeedback: true } weapon) weapon.CustomShoot(_offsetRay);
        else _bulletTrail?.Shoot(first.point, first.normal, Aiming, first.HitType, first.collider?.Transform, null);
        var clock = 0f;
        // During the kill cam the tracer's long delay holds this back: the kill cam's end gives the feedback.
        while (clock <= (LevelController.Instance is { State: LevelController.LevelState.KillCam } ? _bulletTrail?.delay ?? 0f : KillDelay))
        {
            clock += Time.DeltaTime;
            yield return null;
        }
        if (!hasWantedPerson) NotifyShot();
        foreach (var hit in hits) HitFeedback(hit, hit.point, hit.killType);
    }

    private IEnumerator PelletFeedback(Weapon.HitInfo hit, bool hasWantedPerson)
    {
        _bulletTrail?.Shoot(hit.point, hit.normal, Aiming, FakeBullet.HitType.Concrete, hit.collider?.Transform, null);
        yield return Engine.Routines.Wait.Seconds(_killDelay * Vector3.Distance(Transform.Position, hit.point));
        if (!hasWantedPerson) NotifyShot();
        HitFeedback(hit, hit.point, KillType.Body);
    }

    private static void HitFeedback(Weapon.HitInfo hit, Vector3 point, KillType type)
    {
        hit.person?.DoFeedBack(point, -hit.direction, hit.collider?.Transform, type);
        hit.hitable?.DoFeedBack();
    }

    /// <summary>The kill cam takes the view: the weapon shows its swelling flash while the replay runs.</summary>
    public void ShowKillCam()
    {
        if (_cameraMovement is { } aiming)
        {
            aiming.WeaponBob?.SceneObject.SetActive(true);
            aiming.EnableWeaponCamera = true;
        }
        _weapon?.SceneObject.SetActive(true);
        _weaponAnimation?.Play("WeaponIdle");
        if (_weapon is not null) StartRoutine(_weapon.FireKillCam());
        if (!_killCam.IsAlive()) _killCam = LevelController.Instance?.KillCam;
        if (_killCam is not null) _killCam.Finished += KillCamHit;
        if (_cameraMovement?.SceneObject is { } view)
        {
            if (view.GetComponent<Camera>() is { } camera) camera.Enabled = false;
            if (view.GetComponent<AudioListener>() is { } listener) listener.Enabled = false;
        }
        ScopeCam?.SceneObject.SetActive(false);
        // The rig follows the bullet, not the scope: the lens, its reticle and readouts would
        // frame a view that is no longer the sight's.
        _cameraMovement?.CrossHair?.SetActive(false);
    }

    /// <summary>The kill cam's bullet arrived: the shot's events and every hit's feedback, where the bodies are now.</summary>
    public void KillCamHit()
    {
        if (_killCam is not null) _killCam.Finished -= KillCamHit;
        NotifyShot();
        foreach (var hit in _hits) HitFeedback(hit, hit.InstantPoint, hit.killType);
        ScopeCam?.SceneObject.SetActive(true);
        _cameraMovement?.ResetZoom();
    }
}
