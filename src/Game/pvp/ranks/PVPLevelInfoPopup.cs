/*
 * Builds the level table each time the popup is enabled, then scrolls it to the player's pin.
 * InitLevelInfoList clones or reuses one pin per configured level, lays out the grid and starts
 * CenterOnPlayerLevel, which finishes over the following frames.
 */
using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The table of PVP levels, scrolled to the player's level as it opens.</summary>
public class PVPLevelInfoPopup : PopupWindow
{
    // Strong enough that the list stands on the player's level within the one frame it is given.
    private const float SnapStrength = 999f;

    [Serialized] internal Grid? _levelInfoPinParent;
    [Serialized] internal PVPLevelInfoPin? _levelInfoPin;
    [Serialized] internal CenterOnChild? _contentUICenter;
    [Serialized] internal List<PVPLevelInfoPin> _pvpLevelInfoPins = [];

    public IReadOnlyList<PVPLevelInfoPin> LevelInfoPins => _pvpLevelInfoPins;

    public void InitLevelInfoList()
    {
        var levels = CountryManager.Instance?.pvpLevelInfoDataList ?? [];
        for (var i = 0; i < levels.Count && _levelInfoPin is not null; i++)
        {
            // Pins stay in the list between openings, so only missing ones are cloned; pin i is
            // refilled from level i.
            if (i >= _pvpLevelInfoPins.Count)
            {
                var pin = PVPPanelRows.Clone(_levelInfoPin, _levelInfoPinParent?.Transform ?? _levelInfoPin.Transform.Parent);
                pin.SceneObject.SetActive(true);
                _pvpLevelInfoPins.Add(pin);
            }
            _pvpLevelInfoPins[i].RefreshLevelInfo(levels[i]);
        }
        _levelInfoPinParent?.Reposition();
        StartRoutine(CenterOnPlayerLevel());
    }

    protected override void OnEnable() => InitLevelInfoList();

    private IEnumerator CenterOnPlayerLevel()
    {
        yield return null;
        // Pins hold the shown number, one above the raw level: raw level 4 looks for the pin
        // holding 5.
        var shown = (PVPDataManager.Instance?.GetPVPPlayLv() ?? 0) + 1;
        foreach (var pin in _pvpLevelInfoPins)
        {
            if (pin._pvpLevel != shown || _contentUICenter is null) continue;
            // The list's own spring strength is kept here and put back a frame later, so the snap
            // does not alter later scrolling.
            var strength = _contentUICenter.SpringStrength;
            _contentUICenter.SpringStrength = SnapStrength;
            _contentUICenter.CenterOn(pin.Transform);
            yield return null;
            _contentUICenter.SpringStrength = strength;
        }
    }
}
