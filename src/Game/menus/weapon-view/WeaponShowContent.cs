/*
 * Puts a weapon's title and store model on display, or waits while the model can't be built yet.
 * RefreshWeapon stores the weapon and calls ShowWeapon, which either instantiates the prefab or
 * marks the weapon pending and requests it. Update polls the pending weapon and calls ShowWeapon
 * again once it is ready.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A showcase of one weapon with its name, as reward labels use it. A weapon whose content is
/// missing is asked for again every half minute until it arrives.
/// </summary>
public class WeaponShowContent : Component
{
    private const float RequestAgainSeconds = 30f;
    private const int ShowcaseLayer = 5;

    [Serialized] internal WeaponDownloadStatus? _weaponDownloadStatus;
    [Serialized] internal Transform? _weaponShow;
    [Serialized] internal Label? _weaponName;

    private WeaponData? _weaponData;
    private SceneObject? _rewardWeapon;
    private WeaponData? _pendingWeapon;
    /// <summary>
    /// Grows only while a weapon is pending, in unscaled seconds, so a zero time scale doesn't
    /// stall the retries.
    /// </summary>
    private float _downTime;

    public SceneObject? RewardWeapon => _rewardWeapon;

    /// <summary>
    /// Null stops Update's polling but leaves the title and model already shown.
    /// </summary>
    public void RefreshWeapon(WeaponData? weapon)
    {
        _weaponData = weapon;
        if (weapon is null) return;
        if (_weaponName is not null) _weaponName.Text = weapon.Title;
        _pendingWeapon = null;
        ShowWeapon();
    }

    public void ShowWeapon()
    {
        if (_weaponData is null || _weaponShow is null) return;
        if (_weaponData.IsReady && _weaponData.PrefabStore is { } template)
        {
            // The previous model goes only when its replacement can be built, so it stays up
            // during a download.
            EngineObject.Destroy(_rewardWeapon);
            _rewardWeapon = EngineObject.Instantiate(template, _weaponShow, false);
            _rewardWeapon.Transform.LocalPosition = Vector3.Zero;
            _rewardWeapon.Transform.LocalRotation = Quaternion.Identity;
            if (_rewardWeapon.GetComponent<WeaponStore>() is { } store)
            {
                // Must precede Data, whose setter fits the parts at once and reads this flag.
                store.ShowGroundClip = false;
                store.Data = _weaponData;
                store.ResetParts();
            }
            // Runs after the fitting, because each part is created on its slot's layer.
            _rewardWeapon.SetLayerRecursively(ShowcaseLayer);
        }
        else
        {
            _pendingWeapon = _weaponData;
            _weaponData.Request();
        }
        if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = _weaponData;
    }

    /// <summary>Kept for callers; the showcase keeps the scale it was built with.</summary>
    public void SetWeaponScale(float scale) => _ = scale;

    protected override void Update()
    {
        if (_weaponData is null || _pendingWeapon is null) return;
        _downTime += Time.UnscaledDeltaTime;
        if (_pendingWeapon.IsReady && _pendingWeapon.PrefabStore is not null)
        {
            _pendingWeapon = null;
            ShowWeapon();
        }
        else if (_downTime > RequestAgainSeconds)
        {
            _downTime = 0f;
            _pendingWeapon.Request();
        }
    }
}
