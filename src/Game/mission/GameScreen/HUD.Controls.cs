using Engine.Core;
using Engine.UI;
using Engine.UI.Events;
using Player;

namespace GameScreen;

public partial class HUD
{
    public void OnFireDown() => FiredDown?.Invoke();

    public void OnFireUp() => FiredUp?.Invoke();

    public void OnFocus() => Focused?.Invoke();

    public void OnPause() => Paused?.Invoke();

    public void OnToggleZoom()
    {
        ToggledZoom?.Invoke();
        UpdateUI();
    }

    public void OnRecalibrate()
    {
        Recalibrate?.Invoke();
        ShowRecalibrate = false;
    }

    /// <summary>A full magazine has nothing to reload.</summary>
    public void OnReloadPressed()
    {
        if (!_canReload) return;
        HudWidgets.SetActive(_reloadButton, false);
        ReloadPressed?.Invoke();
    }

    public void OnAimStart() => AimBegin?.Invoke(InputCamera.CurrentTouchId);

    public void OnAimEnd() => AimEnd?.Invoke(InputCamera.CurrentTouchId);

    public void OnActivatePowerup(Powerup.PowerupData powerup) => ActivatePowerup?.Invoke(powerup);

    /// <summary>A developer control, shown only while quick passing is switched on.</summary>
    public void OnClickToPassLevel()
    {
        if (TestController.Instance.IsAlive() && TestController.Instance.beQuickPassLevel && LevelController.Instance is { } controller)
            controller.MissionResult = LevelController.MissionResultState.Win;
    }

    public void OnClickToUserInfos() => PanelControl.Instance?._pvpPlayUserInfoPopup?.Show(false, 5f);

    /// <summary>The value-change handler of both zoom sliders.</summary>
    public void UpdateZoom()
    {
        if (_zoomSliderProgress.IsAlive()) TakeZoom(_zoomSliderProgress.Value);
        if (ProgressBar.Current is Slider { } notifying && notifying != _zoomSliderProgress) TakeZoom(notifying.Value);
        UpdateUI();
    }

    /// <summary>Which controls show, from the blocks, the zoom switch and the control settings.</summary>
    public void UpdateUI()
    {
        var zoom = _zoomEnabled && App.UseZoomSlider && !_blockZoom;
        HudWidgets.SetActive(_zoomSlider, zoom);
        HudWidgets.SetActive(_zoomSliderProgress, zoom);
        HudWidgets.SetActive(_touchControlsGroup, App.UseTouchControl);
        HudWidgets.SetActive(_shootButton, !App.UseTouchControl && !_blockShoot);
        HudWidgets.SetActive(_shootTouchButton, !_blockShoot);
        HudWidgets.SetActive(_touchAim, !_blockAim);
    }

    // Announced only when somebody listens, so the first later listener hears the next change.
    private void TakeZoom(float value)
    {
        _currentZoom = value;
        if (value == _lastZoom || ZoomChanged is null) return;
        _lastZoom = value;
        ZoomChanged();
    }

    private void OnAmmoChanged(int ammo)
    {
        var clipSize = ClipSize;
        HudWidgets.SetActive(_reloadButton, ammo != clipSize && ammo != 0);
        _canReload = ammo != clipSize;
    }

    // The weapon's magazine as upgraded; without a weapon in play, what the clip display was given.
    private int ClipSize => LevelController.Instance?.PlayerWeapon?.UpgradedParams.ClipSize ?? _ammoClipLabel?.ClipSize ?? 0;
}
