/*
 * Shows the new grade's emblem and name with a sign and a tip for the direction of the change.
 * Show opens the window and then calls Refresh, which treats a higher grade number as a rise.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>Tells the player that the grade rose or fell since the last visit to the lobby.</summary>
public class PVPGradeChangePopup : PopupWindow
{
    [Serialized] internal TextureWidget? _gradeTexture;
    [Serialized] internal Label? _gradeName;
    [Serialized] internal Label? _gradeChangeTipLabel;
    [Serialized] internal SceneObject? _gradeUp;
    [Serialized] internal SceneObject? _gradeDown;

    public void Show(int curGrade, int lastGrade)
    {
        Show();
        Refresh(curGrade, lastGrade);
    }

    public void Refresh(int curGrade, int lastGrade)
    {
        _gradeUp?.SetActive(lastGrade < curGrade);
        _gradeDown?.SetActive(curGrade < lastGrade);
        // When the grade has no picture, the one already shown stays.
        if (_gradeTexture is not null && CountryManager.GetPVPGradeTexture(curGrade) is { } picture) _gradeTexture.MainTexture = picture;
        var name = CountryManager.GetPVPGradeItemName(curGrade);
        if (_gradeName is not null) _gradeName.Text = name;
        // Equal grades turn both signs off above and leave the tip text as it was.
        if (curGrade == lastGrade || _gradeChangeTipLabel is null) return;
        _gradeChangeTipLabel.Text = string.Format(CultureInfo.CurrentCulture,
            Localization.Get(lastGrade < curGrade ? "PVPGradeUpTip" : "PVPGradeDownTip"), _gradeName?.Text ?? name);
    }
}
