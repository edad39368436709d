using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Events;
using Player;

namespace GameScreen;

public partial class HUD
{
    /// <summary>How far the zoom slider's anchor moves up over the touch controls, as a share of the screen's height.</summary>
    public static readonly Vector2 TouchZoomSliderOffset = new(0f, 0.04f);

    private Vector2 _zoomSliderOffset;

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

    /// <summary>The zoom slider is on screen: the level allows zooming and nothing blocks it.</summary>
    public bool ZoomSliderShown => _zoomEnabled && App.UseZoomSlider && !_blockZoom;

    /// <summary>Which controls show, from the blocks, the zoom switch and the control settings.</summary>
    public void UpdateUI()
    {
        var zoom = ZoomSliderShown;
        HudWidgets.SetActive(_zoomSlider, zoom);
        HudWidgets.SetActive(_zoomSliderProgress, zoom);
        HudWidgets.SetActive(_touchControlsGroup, App.UseTouchControl);
        HudWidgets.SetActive(_shootButton, !App.UseTouchControl && !_blockShoot);
        HudWidgets.SetActive(_shootTouchButton, !_blockShoot);
        HudWidgets.SetActive(_touchAim, !_blockAim);
        OffsetZoomSlider(HudWidgets.IsShown(_touchControlsGroup) ? TouchZoomSliderOffset : Vector2.Zero);
    }

    // The slider's anchor moves by a share of the screen it follows: over the touch controls it
    // sits a little higher, clear of the thumb on the fire button. Only the change since the last
    // call is applied, so the layout's own placement stays the base.
    private void OffsetZoomSlider(Vector2 offset)
    {
        if (!HudWidgets.IsShown(_zoomSlider) || _zoomSlider!.GetComponent<Widget>() is not { IsAnchored: true } anchor) return;
        var shift = offset - _zoomSliderOffset;
        if (shift == Vector2.Zero) return;
        _zoomSliderOffset = offset;
        anchor.LeftAnchor = Shifted(anchor.LeftAnchor, shift.X);
        anchor.RightAnchor = Shifted(anchor.RightAnchor, shift.X);
        anchor.BottomAnchor = Shifted(anchor.BottomAnchor, shift.Y);
        anchor.TopAnchor = Shifted(anchor.TopAnchor, shift.Y);
        anchor.ApplyAnchors();
    }

    private static AnchorEdge? Shifted(AnchorEdge? edge, float share) => edge is { } e ? e with { Relative = e.Relative + share } : null;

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
