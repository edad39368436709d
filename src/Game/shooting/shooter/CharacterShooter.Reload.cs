/*
 * Empties and refills the magazine. The HUD's button and the shot that spends the last round both
 * start Reloading, which lets the shot play out, raises StartReloading, starts the hand's
 * animation and restores the clip once the weapon's reload time has passed. HalfReload runs beside
 * it to call the weapon midway.
 */
using System.Collections;
using Engine.Routines;

namespace Player;

public partial class CharacterShooter
{
    public void ReloadFromButton()
    {
        if (_weaponData is null || _currentAmmo == _weaponData.UpgradedParams.ClipSize) return;
        // Zero rounds make Shoot refuse at once, while _reloading turns true only after
        // _shootDuration.
        _currentAmmo = 0;
        _autoFiring = false;
        CurrentAmmoChanged?.Invoke(0);
        StartRoutine(Reloading());
    }

    /// <summary>Fills the magazine at once, as a revived player gets it.</summary>
    public void ResetAmmo()
    {
        _currentAmmo = _weaponData?.UpgradedParams.ClipSize ?? 0;
        CurrentAmmoChanged?.Invoke(_currentAmmo);
        _reloading = false;
    }

    private IEnumerator Reloading()
    {
        yield return Wait.Seconds(_shootDuration);
        _reloading = true;
        StartReloading?.Invoke();
        // The kill cam ends the level's play: the magazine stays empty.
        if (LevelController.Instance is not { } level || level.State == LevelController.LevelState.KillCam) yield break;
        if (level.PlayerWeapon is { WeaponCategory: WeaponData.Category.Pistol }) _hand?.StartReloadAnimationPistol();
        else _hand?.StartReloadAnimation();
        var reloadTime = _weaponData?.UpgradedParams.ReloadTime ?? 0f;
        StartRoutine(HalfReload(reloadTime));
        yield return Wait.Seconds(reloadTime);
        EndReloading?.Invoke();
        _currentAmmo = _weaponData?.UpgradedParams.ClipSize ?? 0;
        CurrentAmmoChanged?.Invoke(_currentAmmo);
        _reloading = false;
    }

    private IEnumerator HalfReload(float reloadTime)
    {
        // With a reload time of 2, ReloadFinished comes at 1 second and the rounds at 2.
        yield return Wait.Seconds(reloadTime * 0.5f);
        _weapon?.ReloadFinished();
    }
}
