/*
 * Fills one tier's entry in the grade table. Both looks receive the same name, emblem and score,
 * and Refresh then shows just the one that fits the player's tier.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>One tier of the grade table: its name, emblem and the score that reaches it, in the normal or the current-tier look.</summary>
public class PVPGradeInfo : Component
{
    [Serialized] internal Label? _gradeName1;
    [Serialized] internal Label? _gradeName2;
    [Serialized] internal TextureWidget? _gradeTexture1;
    [Serialized] internal TextureWidget? _gradeTexture2;
    [Serialized] internal Label? _gradeUpNeedNum;
    [Serialized] internal Label? _gradeUpNeedNum1;
    [Serialized] internal SceneObject? _nomalGrade;
    [Serialized] internal SceneObject? _curGrade;

    public void Refresh(PVPRankGradeInfoConfig data)
    {
        foreach (var name in new[] { _gradeName1, _gradeName2 })
            if (name is not null) name.Text = data.GradeName;
        // If no emblem loads, the pictures already shown stay.
        if (data._gradeTexture.Load() is { } emblem)
        {
            foreach (var picture in new[] { _gradeTexture1, _gradeTexture2 })
                if (picture is not null) picture.MainTexture = emblem;
        }
        // The player's grade is turned into a tier index before comparing, since a tier can span
        // several grades; without the data manager Bronze5 is assumed.
        var current = CountryManager.GetPVPGradeIndex(PVPDataManager.Instance?.GetPVPGrade() ?? (int)PVPGrade.Bronze5) == data._gradeIndex;
        _curGrade?.SetActive(current);
        _nomalGrade?.SetActive(!current);
        // The number of the first range's grade value is itself the score shown; a tier with no
        // ranges shows an empty text.
        var need = data._gradeRangeList.Count > 0 ? ((int)data._gradeRangeList[0]._grade).ToString(CultureInfo.CurrentCulture) : "";
        foreach (var label in new[] { _gradeUpNeedNum, _gradeUpNeedNum1 })
            if (label is not null) label.Text = need;
    }
}
