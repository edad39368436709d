/*
 * Shows a rank reward handed in by the caller. Show keeps the data, opens the window and lets
 * Refresh write the place and the amounts, so Refresh can also be called again later for the same
 * reward.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The last season's world-rank reward: the place it was earned at and one line per currency it pays.</summary>
public class PVPWorldRankRewardPopup : PopupWindow
{
    [Serialized] internal Label? _rewardTip;
    [Serialized] internal Grid? _rewardUIGrid;
    [Serialized] internal SceneObject? _rewardHard;
    [Serialized] internal Label? _rewardHardAmount;
    [Serialized] internal SceneObject? _rewardSoft;
    [Serialized] internal Label? _rewardSoftAmount;
    [Serialized] internal SceneObject? _rewardKey;
    [Serialized] internal Label? _rewardKeyAmount;

    private RankRewardData? _rewardData;

    public void Show(RankRewardData datas)
    {
        _rewardData = datas;
        Show();
        Refresh();
    }

    public void Refresh()
    {
        // Before a reward has been handed in there is nothing to write, and the labels stay as
        // they are.
        if (_rewardData is not { } data) return;
        var place = PVPDataManager.Instance?.WorldRankRewardIndex ?? 0;
        if (_rewardTip is not null) _rewardTip.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("WorldRankRewardTip"), place);
        Line(_rewardHard, _rewardHardAmount, data.RewardHardAmount);
        Line(_rewardSoft, _rewardSoftAmount, data.RewardSoftAmount);
        Line(_rewardKey, _rewardKeyAmount, data.RewardGoleKeyAmount);
        // Runs after the three lines are switched on or off, so the layout follows the final set.
        _rewardUIGrid?.Reposition();
    }

    private static void Line(SceneObject? line, Label? amount, int value)
    {
        // A currency that pays 0 has its line hidden; 500 shows as "X500".
        line?.SetActive(value != 0);
        if (amount is not null) amount.Text = "X" + value.ToString(CultureInfo.CurrentCulture);
    }
}
