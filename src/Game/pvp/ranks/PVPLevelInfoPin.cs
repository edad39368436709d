/*
 * Fills one pin of the level table from a level's config and compares that level with the player's
 * own from PVPDataManager. Number, name and badge go to two sets of widgets, and the comparison
 * decides which of two info objects is active. Only the player's own pin goes on to write the
 * experience text and bar.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>One PVP level of the level table; the player's own stands larger, with the experience bar.</summary>
public class PVPLevelInfoPin : Component
{
    private const float CurrentScale = 1.3f;

    /// <summary>The level as shown, counting from 1.</summary>
    [Serialized] internal int _pvpLevel;
    [Serialized] internal Transform? bg;
    [Serialized] internal Label? _level;
    [Serialized] internal Label? _level1;
    [Serialized] internal Label? _levelName;
    [Serialized] internal Label? _levelName1;
    [Serialized] internal TextureWidget? _levelTexture;
    [Serialized] internal TextureWidget? _levelTexture1;
    [Serialized] internal SceneObject? _levelInfo1;
    [Serialized] internal SceneObject? _levelInfo2;
    [Serialized] internal SceneObject? _levelExpShow;
    [Serialized] internal Label? _levelExp;
    [Serialized] internal SpriteWidget? _levelProgress;

    public int PVPLevel => _pvpLevel;

    public void RefreshLevelInfo(PVPLevelInfoConfig levelInfo)
    {
        var record = PVPDataManager.Instance;
        // Both sides are raw levels counting from 0. Without a record the player counts as level
        // 0, so the first pin is enlarged, but its experience is left unwritten.
        var own = (record?.GetPVPPlayLv() ?? 0) == levelInfo._pvpLevel;
        // Raw level 4 is stored and shown as 5; PVPLevelInfoPopup searches for its pin by this
        // raised number.
        _pvpLevel = levelInfo._pvpLevel + 1;
        if (bg is not null) bg.LocalScale = Vector3.One * (own ? CurrentScale : 1f);
        var shown = _pvpLevel.ToString(CultureInfo.CurrentCulture);
        var name = levelInfo.PVPLevelName;
        foreach (var label in new[] { _level, _level1 })
            if (label is not null) label.Text = shown;
        foreach (var label in new[] { _levelName, _levelName1 })
            if (label is not null) label.Text = name;
        if (levelInfo._pvpLevelTexture.Load() is { } badge)
        {
            foreach (var picture in new[] { _levelTexture, _levelTexture1 })
                if (picture is not null) picture.MainTexture = badge;
        }
        _levelInfo1?.SetActive(!own);
        _levelInfo2?.SetActive(own);
        _levelExpShow?.SetActive(own);
        if (!own || record is null) return;
        // The top level needs nothing more; its need is the last one and its bar stands full.
        var need = levelInfo.PVPLevelUpExp;
        var exp = levelInfo._pvpLevel >= record.PVPMaxLv ? need : record.GetPVPPlayExp();
        if (_levelExp is not null) _levelExp.Text = exp.ToString(CultureInfo.CurrentCulture) + "/" + need.ToString(CultureInfo.CurrentCulture);
        // The cast precedes the division to keep the fraction: 30 of 120 fills 0.25. A need of
        // zero or less fills the bar instead of dividing.
        if (_levelProgress is not null) _levelProgress.FillAmount = need > 0 ? (float)exp / need : 1f;
    }
}
