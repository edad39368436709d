/*
 * Swaps the weapon in play and brings it up when the mission starts. SetPlayerWeapon waits for the
 * content, replaces the old object, fills the magazine and leaves the new model hidden. FirstFrame
 * runs it at level start; a later selection arrives through OnWeaponChanged and
 * ChangePlayerWeapon.
 */
using System.Collections;
using Engine;

namespace Player;

public partial class CharacterShooter
{
    private IEnumerator SetPlayerWeapon(WeaponData weapon)
    {
        if (!weapon.IsReady)
        {
            weapon.Request();
            while (!weapon.IsReady)
            {
                // Content that never arrives would otherwise leave the player unarmed without a word.
                if (!_waitWarned) Log.Warning("Waiting for the content of weapon " + weapon.Name);
                _waitWarned = true;
                yield return null;
            }
        }
        if (_weapon is not null)
        {
            Destroy(_weapon.SceneObject);
            // Cleared so that a weapon without a prefab leaves null here, and Update then returns
            // early.
            _weapon = null;
        }
        _weaponData = weapon;
        if (weapon.Prefab is { } template) _weapon = Instantiate(template).GetComponent<Weapon>();
        yield return null;
        if (_weapon is not null)
        {
            _weapon.Data = weapon;
            if (_hand is not null) _hand.Weapon = _weapon;
        }
        _currentAmmo = weapon.UpgradedParams.ClipSize;
        // Found through the hand, so without one there is no animator and later triggers do
        // nothing.
        _weaponAnimation = _hand?.Weapon?.GetComponentInChildren<Engine.Animation.Animator>(true);
        _weaponAnimation?.SetBool("bolled", true);
        _hand?.Weapon?.SceneObject.SetActive(false);
        yield return null;
    }

    public void OnWeaponChanged(WeaponData? old, WeaponData? selected)
    {
        if (selected is null) return;
        StartRoutine(ChangePlayerWeapon(selected));
        LevelController.Instance?.CheckKillCam();
    }

    private IEnumerator ChangePlayerWeapon(WeaponData weapon)
    {
        // Waits for the swap to end, because an earlier trigger would reach the previous weapon's
        // animator.
        yield return StartRoutine(SetPlayerWeapon(weapon));
        _weaponAnimation?.SetTrigger("Carry");
    }

    public void HandleEvent(EventManager.Event e)
    {
        if (e.eventType != EventManager.EventType.MissionStart) return;
        if (LevelController.Instance?.HUD is { } hud) hud.ReloadPressed += ReloadFromButton;
        _weapon?.SceneObject.SetActive(true);
        _weaponAnimation?.SetTrigger("Carry");
    }
}
