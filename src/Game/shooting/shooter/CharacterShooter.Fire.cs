using System.Collections;
using System.Numerics;
using Engine;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Player;

public partial class CharacterShooter
{
    // Far enough to reach anyone the player can see, for the miss that would have hit without wind and drop.
    private const float FakeShotDistance = 600f;

    /// <summary>Firing needs the scope unless the weapon shoots from the hip.</summary>
    private bool ScopeRuleHolds => _weaponData is not null
        && (_weaponData.AllowedHipShot || (_cameraMovement?.CurrentZoom ?? 1f) != 1f);

    public void ShootDown()
    {
        if (_weaponData is null || !ScopeRuleHolds || !_weaponData.AutomaticFire) return;
        _autoFiring = true;
    }

    public void ShootUp()
    {
        if (_weaponData is null) return;
        if (_weaponData.AutomaticFire)
        {
            _autoFiring = false;
            return;
        }
        // Single-shot weapons fire on release, so the player can line the shot up while holding.
        if (ScopeRuleHolds && _currentAmmo >= 1) Shoot();
        // Unzoomed the shot stays in the rifle; the player is told why (a reload lowers the scope by itself).
        else if (!ScopeRuleHolds && !IsReloading) FireNeedsScope?.Invoke();
    }

    public void Shoot()
    {
        if (_coolDownTime > 0f || _currentAmmo <= 0) return;
        StartRoutine(PerformShoot());
    }

    private IEnumerator PerformShoot()
    {
        var level = LevelController.Instance;
        _hits = ShootTest();
        if (_prioritizeTargets && _hits.Any(IsTargetHit)) _hits = [.. _hits.Where(IsTargetHit)];
        if (_normalizeHitPoints)
        {
            foreach (var hit in _hits)
            {
                if (hit.person is null || hit.collider is null) continue;
                hit.point = hit.collider.Transform.Position;
                hit.localPoint = Vector3.Zero;
            }
        }
        var miss = _hits[0].person is null && _hits[0].hitable is null;
        _weapon!.PerformDamages(_hits);
        var kills = 0;
        var hasWantedPerson = false;
        foreach (var hit in _hits)
        {
            if (hit.person is null) continue;
            if (hit.killed) kills++;
            if (hit.person.GetComponent<Wanted.WantedPerson>() is not null) hasWantedPerson = true;
        }
        App.Achievements?.RegisterKills(kills);
        if (miss)
        {
            if (_cameraMovement?.SceneObject.GetComponent<Camera>() is { } camera)
                TestFakeShoot(camera.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2)));
            ShotMiss?.Invoke(_hits[0].point);
        }
        else if (level is not null)
        {
            level.ShowWindDistanceTip = false;
        }
        _weapon.IncreaseSpread();
        _currentAmmo--;
        _cameraMovement?.ShootAnimation();
        _coolDownTime = 1f / _weaponData!.UpgradedParams.FireRate;
        CurrentAmmoChanged?.Invoke(_currentAmmo);
        if (_currentAmmo <= 0)
        {
            _autoFiring = false;
            StartRoutine(Reloading());
        }
        yield return null;

        if (LevelController.Instance is not { State: LevelController.LevelState.KillCam })
        {
            ShowFeedbacks(hasWantedPerson);
            _weapon.FireFeedback();
        }
        var sound = _weaponData.UpgradedParams.Silenced ? _weapon.SilencedShootSound : _weapon.ShootSound;
        if (sound is not null) AudioManager.Instance?.PlayAudio(sound.clipName, false, 1f);
        if (_weaponAnimation is not null && _weaponAnimation.SceneObject.ActiveInHierarchy) _weaponAnimation.SetTrigger("Shoot");
        yield return null;
    }

    private static bool IsTargetHit(Weapon.HitInfo hit) => hit.person?.GetComponent<PersonTarget>() is not null;

    /// <summary>The ray through the sight point, moved off the centre by wind and bullet drop.</summary>
    private Ray SightRay()
    {
        var point = new Vector2(Screen.Width / 2, Screen.Height / 2) + (SightControl?.GetShootOffset() ?? Vector2.Zero);
        var camera = _cameraMovement?.SceneObject.GetComponent<Camera>();
        _offsetRay = camera is not null ? camera.ScreenPointToRay(point) : new Ray(Transform.Position, Transform.Forward);
        return _offsetRay;
    }

    public Weapon.HitInfo[] ShootTest() => _weapon!.ShootTest(SightRay(), _shootMask);

    /// <summary>A miss that would have hit a live person without wind and drop teaches the player about them.</summary>
    public void TestFakeShoot(Ray ray)
    {
        if (!Physics.Raycast(ray, out var hit, FakeShotDistance, _shootMask, hitTriggers: true)) return;
        if (hit.Collider.SceneObject.GetComponentInParent<Person.Person>() is not { IsAlive: true }) return;
        if (LevelController.Instance is { } level) level.ShowWindDistanceTip = true;
        SightControl?.HighlightWindDistance();
    }

    /// <summary>The shot's noise, unless silenced, and the shot itself, for whoever reacts to them.</summary>
    public void NotifyShot()
    {
        if (_weaponData?.UpgradedParams.Silenced != true) EventManager.ThrowEvent(EventManager.EventType.ShotNoise, null, null);
        EventManager.ThrowEvent(EventManager.EventType.Fired, null, null);
    }
}
