using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.UI.Drawing;

/// <summary>
/// One grade tier: the grades it covers, its emblem and name, what reaching it pays once, and the
/// coins each match played at one of its grades pays.
/// </summary>
public partial class PVPRankGradeInfoConfig
{
    /// <summary>The tier's number, recorded as paid for the reaching reward; numbered from 1.</summary>
    [JsonInclude] public int _gradeIndex;
    [JsonInclude] public List<GradeIndex> _gradeRangeList = [];
    [JsonInclude] public ResourceRef<IUITexture> _gradeTexture;
    [JsonInclude] public string _gradeNameStr = "";
    [JsonInclude] public List<KivItemData> _reachRewardList = [];
    [JsonInclude] public int _settleBaseSoftRewardNum;

    public string GradeName => Localization.Get(_gradeNameStr);

    public GradeIndex? HasGrade(int grade) => _gradeRangeList.Find(entry => (int)entry._grade == grade);

    /// <summary>The tier's name with the grade's step, as the language writes it: "Gold 3", "黄金3".</summary>
    public string GetGradeItemName(int grade) =>
        HasGrade(grade) is { } entry
            ? string.Format(CultureInfo.CurrentCulture, Localization.Get("PVPGradeItemName"), GradeName, entry._index)
            : "未配置" + ((PVPGrade)grade).ToString();
}
