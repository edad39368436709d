using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;

namespace Player;

// The zoom in force, the field of view it asks for and the switch in and out of the scope view.
public partial class CameraMovement
{
    // Below this the slider means "no scope"; above it the zoom starts at 2.
    private const float SliderDeadZone = 0.05f;
    // The scope view is squeezed to this width, in screen heights, so the round lens fits any screen.
    private const float ScopeViewportWidth = 1.2f;

    private int _currentZoomLevel;
    private WeaponData.Params? _params;
    private WeaponData? _paramsWeapon;
    private int _paramsUpgrades;

    /// <summary>The zoom in force; 1 when the level has no weapon in play or no HUD.</summary>
    public float CurrentZoom => Controller is { PlayerWeapon: not null, HUD: not null } ? GetZoom() : 1f;

    public float GetZoom()
    {
        if (Shooter is { IsReloading: true }) return 1f;
        if (OverrideZoom is { } forced) return forced;
        if (Controller?.PlayerWeapon is not { } weapon) return 1f;
        var parameters = ParamsOf(weapon);
        if (!App.UseZoomSlider) return parameters.GetZoom(_currentZoomLevel);
        var slider = Controller.HUD?.CurrentZoom ?? 0f;
        if (slider <= SliderDeadZone) return 1f;
        return 2f * MathF.Exp(MathF.Log(parameters.MaxZoom * 0.5f) * slider);
    }

    /// <summary>
    /// The weapon's numbers with its upgrades, kept while the weapon and its upgrades stay: worked
    /// out afresh they are a new set of objects, and the view asks for them every frame.
    /// </summary>
    private WeaponData.Params ParamsOf(WeaponData weapon)
    {
        var upgrades = weapon.TotalUpgrades;
        if (_params is null || _paramsWeapon != weapon || _paramsUpgrades != upgrades)
            (_params, _paramsWeapon, _paramsUpgrades) = (weapon.UpgradedParams, weapon, upgrades);
        return _params;
    }

    /// <summary>The zoom button of stepped zoom: the next step, back to none after the last.</summary>
    public void IncreaseZoomLevel()
    {
        var steps = Controller?.PlayerWeapon is { } weapon ? ParamsOf(weapon).ZoomLevels : 0;
        _currentZoomLevel = (_currentZoomLevel + 1) % (steps + 1);
        UpdateZoom();
    }

    public void ResetZoom()
    {
        _currentZoom = 1f;
        UpdateZoom();
    }

    public void ToggleAim() => StartRoutine(SwitchAiming());

    public void UpdateZoom()
    {
        if (Controller is not { PlayerWeapon: not null } controller) return;
        _currentZoom = CurrentZoom;
        _targetFOV = RetryHelp(controller) * 2f * MathF.Atan(_startingZoom / _currentZoom) * MathUtil.Rad2Deg;
        OnZoomToggle?.Invoke((int)_currentZoom);
        var crossed = (_currentZoom == 1f && _lastZoom > 1f) || (_currentZoom > 1f && _lastZoom == 1f);
        if (crossed) StartRoutine(SwitchAiming());
        if (CrossHair?.GetComponent<SightControl>() is { } sight) sight.ZoomFactor = _currentZoom;
        _lastZoom = _currentZoom;
    }

    /// <summary>Fits the scope view to a centred squeezed rectangle, or back to the full screen.</summary>
    public static void SquerizeViewport(Camera camera, bool reset)
    {
        if (reset)
        {
            camera.Rect = new Rect(0f, 0f, 1f, 1f);
            return;
        }
        var width = ScopeViewportWidth / ((float)Engine.Screen.Width / Engine.Screen.Height);
        camera.Rect = new Rect(0.5f - width * 0.5f, 0f, width, 1f);
    }

    /// <summary>Every shot: the scope overlay kicks and the weapon model plays its fire clip.</summary>
    public void ShootAnimation()
    {
        if (!_zooming && _currentZoom != 1f && CrossHair?.GetComponent<ClipPlayer>() is { } overlay && overlay["SightAnim"] is { } recoil)
        {
            recoil.Speed = 2f;
            recoil.Time = 0f;
            overlay.Play("SightAnim");
        }
        var clip = Controller?.PlayerWeapon?.WeaponCategory switch
        {
            WeaponData.Category.Pistol => "FireShou",
            WeaponData.Category.Shotgun => "FireXian",
            WeaponData.Category.AssaultRifle => "FireChongfeng",
            _ => null,
        };
        if (clip is not null) _weaponBob?.FireAnimation?.Play(clip);
    }

    // A player who keeps failing with a good enough weapon gets a narrower view, up to a limit.
    private float RetryHelp(LevelController controller)
    {
        if (_currentZoom == 1f || App.User?.SelectedWeapon is not { } selected || controller.LevelData is not { } level
            || level.HasRecommendedWeaponParams(selected.UpgradedParams) || !App.DynamicDifficultyEnabled) return 1f;
        return MathF.Pow(_zoomFOVRetryAdjustmentFactor, Math.Min(level.NumberOfRecentFails, _maxRetryAdjustment));
    }

    private IEnumerator SwitchAiming()
    {
        _zooming = true;
        if (_weaponBob is not null) _weaponBob.Aiming = _currentZoom != 1f;
        if (_currentZoom > 1f) yield return Wait.Seconds(_aimDelay);

        var zoomed = _currentZoom != 1f;
        if (CrossHair is { } overlay)
        {
            overlay.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            overlay.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            overlay.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        if (_weaponBob?.Weapon is { } weapon)
        {
            EnableWeaponCamera = !zoomed;
            if (!zoomed && !_weaponBob.IsReloading) weapon.GetComponentInChildren<Animator>()?.Play("WeaponIdle");
        }
        CrossHair?.SetActive(zoomed);
        CrossHairView?.SetActive(!zoomed);
        if (Camera is { } camera) SquerizeViewport(camera, !zoomed);
        PlaySwitchSounds();
        OnSwitchAiming?.Invoke();
        _zooming = false;
    }
}
