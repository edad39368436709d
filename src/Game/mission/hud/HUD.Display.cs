using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.Drawing;
using Player;

namespace GameScreen;

public partial class HUD
{
    /// <summary>
    /// Shows the target's photo in its frame, marked as the one to kill or the one to protect.
    /// Both photo widgets show pictures, not materials, so the photo comes as its picture.
    /// </summary>
    public void ShowPhoto(IUITexture photo, bool isProtect)
    {
        HudWidgets.SetActive(_photoGroup, true);
        if (_photo.IsAlive()) _photo.MainTexture = photo;
        if (_photoImage.IsAlive()) _photoImage.Texture = photo;
        HudWidgets.SetActive(_wantedTexture, !isProtect);
        HudWidgets.SetActive(_protectTexture, isProtect);
    }

    public void ShowObjective(string text)
    {
        HudWidgets.SetActive(_objectiveLabelGroup, true);
        HudWidgets.SetActive(_objectContext, true);
        HudWidgets.SetText(_objectiveLabel, _objectiveLabelText, text);
    }

    public void ShowTarget(string text) => ShowObjective(text);

    public void ShowLimit(string captionKey, string content)
    {
        if (_limitInfoCaption.IsAlive()) _limitInfoCaption.Text = Localization.Get(captionKey);
        if (_limitInfoLabel.IsAlive()) _limitInfoLabel.Text = content;
    }

    public void SetClipSize(int clipSize) => _ammoClipLabel?.SetClipSize(clipSize);

    public void SetAmmoInfo(int count) => _ammoClipLabel?.SetAmmoInfo(count);

    public void UpdateZoomLevel(int zoomLevel)
    {
        // Asked every frame the scope is up: the caption is made again only when the level changes.
        if (_zoomCaption.Level != zoomLevel)
            _zoomCaption = (zoomLevel, zoomLevel.ToString(CultureInfo.CurrentCulture).ToUpper(CultureInfo.CurrentCulture) + "X");
        var text = _zoomCaption.Text;
        foreach (var label in _zoomLabels)
            if (label.IsAlive()) label.Text = text;
    }

    public void ChangeZoomValue(float zoomLevel) => MoveSlidersTo(Math.Clamp(zoomLevel, 0f, 1f));

    public void MoveZoomValue(float amount) => MoveSlidersTo(Math.Clamp(_currentZoom + amount, 0f, 1f));

    /// <summary>
    /// Shows the tip on the given powerup's button and switches the others off; with none,
    /// every tip goes and every button works again.
    /// </summary>
    public void ShowPowerupTip(Powerup.PowerupData? powerup)
    {
        if (!_powerupGroup.IsAlive()) return;
        foreach (var button in _powerupGroup.GetComponentsInChildren<PowerupButton>(includeInactive: true))
        {
            button.ShowTip = powerup is not null && button.Data == powerup;
            button.Disable = powerup is not null && button.Data != powerup;
        }
    }

    public void SetPowerupExtra(Powerup.PowerupData powerup, int extra)
    {
        if (!_powerupGroup.IsAlive()) return;
        foreach (var child in _powerupGroup.Transform.Children)
        {
            var button = child.SceneObject.GetComponent<PowerupButton>()
                ?? throw new InvalidOperationException($"The powerup group's child {child.SceneObject.Name} carries no powerup button.");
            if (button.Data == powerup) button.ExtraCount = extra;
        }
    }

    /// <summary>Clears the controls off the screen for the kill cam's view.</summary>
    public void ShowKillCam()
    {
        HudWidgets.SetActive(_shootButton, false);
        HudWidgets.SetActive(_focusButton, false);
        HudWidgets.SetActive(_photoGroup, false);
        HudWidgets.SetActive(_objectiveLabelGroup, false);
        HudWidgets.SetActive(_objectContext, false);
        HudWidgets.SetActive(_zoomSlider, false);
        HudWidgets.SetActive(_zoomSliderProgress, false);
        HudWidgets.SetActive(_pauseButton, false);
        HudWidgets.SetActive(_reloadButton, false);
        HudWidgets.SetActive(_messages, false);
        HudWidgets.SetActive(_powerupGroup, false);
        HudWidgets.SetActive(_shootTouchButton, false);
        HudWidgets.SetActive(_ammoClipLabel, false);
    }

    private void MoveSlidersTo(float value)
    {
        _currentZoom = value;
        if (_zoomSlider.IsAlive() && _zoomSlider.GetComponent<Slider>() is { } slider) slider.Value = value;
        if (_zoomSliderProgress.IsAlive()) _zoomSliderProgress.Value = value;
    }
}
