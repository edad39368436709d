/*
 * Fills one event cell from a sub-event and keeps its countdown running. Setup stores the data,
 * writes the fixed labels, then calls the thumbnail and time refreshes, which read the stored
 * fields. Update repeats the time refresh, so completion and expiry appear without another Setup.
 * A prize weapon that is not cached leaves the picture empty until the download widget's event
 * runs the thumbnail refresh again.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// One sub-event on the event screen: its closing date, prize weapon and picture, and how long
/// it has left, or how long until it starts once the one before it is done.
/// </summary>
public class TimeLimitedSubEventCell : Component
{
    [Serialized] internal Label? _labelDate;
    [Serialized] internal Label? _labelWeaponName;
    [Serialized] internal Label? _labelTimeLeft;
    [Serialized] internal SceneObject? _objectCompleted;
    [Serialized] internal SceneObject? _objectFailed;
    [Serialized] internal TextureWidget? _textureWeapon;
    [Serialized] internal SceneObject? _flare;
    [Serialized] internal WeaponDownloadStatus? _downloadStatus;

    private TimeLimitedSubEventData? _subevent;
    private WeaponData? _weapon;
    private DateTime _expiresAt;
    private bool _isCurrent;
    private DateTime _startsAt;
    private bool _showStartsIn;
    private Action<WeaponData>? _pressedMoreInfo;
    private bool _waitingForDownload;

    public TimeLimitedSubEventData? Subevent => _subevent;

    /// <summary>The date the cell's label names: the last second before the sub-event closes, on the device's clock.</summary>
    public static string DateText(DateTime expiresAtUtc) =>
        DeviceLocalTime.ToLocal(expiresAtUtc.AddSeconds(-1)).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    public void Setup(TimeLimitedSubEventData subevent, bool isCurrent, DateTime startsAt, bool showStartsIn, Action<WeaponData>? pressedMoreInfo)
    {
        (_subevent, _isCurrent, _startsAt, _showStartsIn, _pressedMoreInfo) = (subevent, isCurrent, startsAt, showStartsIn, pressedMoreInfo);
        _expiresAt = subevent.ExpiresAt;
        _weapon = subevent.PrizeWeapon;
        if (_labelDate is not null)
            _labelDate.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("4thOfJulyAvailability"), DateText(_expiresAt));
        if (_labelWeaponName is not null) _labelWeaponName.Text = _weapon?.Title ?? "";
        UpdateWeaponThumbnail();
        UpdateTimeLeft();
    }

    public void UpdateWeaponThumbnail()
    {
        // Set before the cache check, so the widget follows this cell's weapon, or null, on either
        // path.
        if (_downloadStatus is not null) _downloadStatus.SelectedWeapon = _weapon;
        if (_weapon is { IsCached: true } weapon)
        {
            if (_textureWeapon is not null) _textureWeapon.MainTexture = weapon.Thumbnail;
            _flare?.SetActive(_isCurrent);
            return;
        }
        if (_textureWeapon is not null) _textureWeapon.MainTexture = null;
        _flare?.SetActive(false);
        // Without the widget nothing reports the download, so the picture stays empty until this
        // method is called again.
        if (_downloadStatus is null) return;
        // One subscription at a time, however often the screen refreshes while the download runs.
        _downloadStatus.OnDownloadDone -= OnDownloadDone;
        _downloadStatus.OnDownloadDone += OnDownloadDone;
        _waitingForDownload = true;
    }

    public void UpdateTimeLeft()
    {
        // Update can run before Setup has supplied a sub-event.
        if (_subevent is null) return;
        // LastUnlockedMission is the wins plus one, so with 5 wins needed, 4 wins give 5 < 5
        // (open) and 5 wins give 5 < 6 (complete).
        var complete = _subevent.WinsToComplete < _subevent.LastUnlockedMission;
        // Also true while the clock is invalid, which marks an unfinished sub-event as failed.
        var expired = _subevent.IsExpired;
        // Completion hides the time in every case; otherwise a starts-in cell shows it even when
        // it is not current.
        var shown = !complete && ((_isCurrent && !expired) || _showStartsIn);
        _labelTimeLeft?.SceneObject.SetActive(shown);
        _objectCompleted?.SetActive(complete);
        _objectFailed?.SetActive(expired && !complete);
        if (_labelTimeLeft is null) return;
        var now = AppDateTime.UtcNow;
        _labelTimeLeft.Text = _showStartsIn
            ? string.Format(CultureInfo.CurrentCulture, "STARTS IN: {0}", Utils.FormatTimeSpanShorter(_startsAt - now))
            : string.Format(CultureInfo.CurrentCulture, "TIME LEFT: {0}", Utils.FormatTimeSpanShorter(_expiresAt - now));
    }

    /// <summary>The cell's more-info button: answered once per setup.</summary>
    [ByName]
    public void OnPressedMoreInfo()
    {
        if (_weapon is not null) _pressedMoreInfo?.Invoke(_weapon);
        // Cleared even when there was no weapon to pass, so further presses do nothing until Setup
        // supplies a callback.
        _pressedMoreInfo = null;
    }

    protected override void Update() => UpdateTimeLeft();

    protected override void OnDestroy()
    {
        // The widget may be destroyed before this cell, hence the check before touching its event.
        if (_waitingForDownload && _downloadStatus.IsAlive()) _downloadStatus.OnDownloadDone -= OnDownloadDone;
    }

    private void OnDownloadDone()
    {
        // Reset before the refresh, which sets it again if the weapon is still not cached.
        _waitingForDownload = false;
        UpdateWeaponThumbnail();
    }
}
