using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The table of grade tiers, the player's own tier marked.</summary>
public class PVPGradeInfoPopup : PopupWindow
{
    [Serialized] internal Grid? _gradeInfoGrid;
    [Serialized] internal List<PVPGradeInfo> pvpGradeInfos = [];

    public new void Show()
    {
        base.Show();
        RefreshGradeList();
    }

    /// <summary>One entry per tier, in table order; entries past the table keep what they showed.</summary>
    public void RefreshGradeList()
    {
        var tiers = CountryManager.Instance?.pvpRankGradeInfoConfigList ?? [];
        for (var i = 0; i < tiers.Count && pvpGradeInfos.Count > 0; i++)
        {
            if (i >= pvpGradeInfos.Count) pvpGradeInfos.Add(PVPPanelRows.Clone(pvpGradeInfos[0], _gradeInfoGrid?.Transform ?? pvpGradeInfos[0].Transform.Parent));
            pvpGradeInfos[i].Refresh(tiers[i]);
        }
        _gradeInfoGrid?.Reposition();
    }
}
