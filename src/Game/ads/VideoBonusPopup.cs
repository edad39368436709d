using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The video bonus: diamonds and coins (type 0), diamonds only (1) or coins only (2) for one video.
/// Both currencies play the configured kind with its limit and count; a single currency plays a
/// bare video and grants its own line. Closing it unwatched lowers the player's video score once.
/// </summary>
public class VideoBonusPopup : PopupWindow
{
    public Label? _rewardDiamondLabel;
    public Label? _rewardCoinLabel;
#pragma warning disable IDE1006 // the designer's own field name
    public Grid? rewardGrid;
#pragma warning restore IDE1006

    /// <summary>Row 0 the diamond reward, row 1 the coin reward.</summary>
    public List<SceneObject> _rewardList = [];

    public GetRewardPopup? _getRewardPop;

    private Action<bool>? _callBack;
    private bool _beSelf;
    private bool _beSubScore;
    private int _showType;

    public int ShowType => _showType;

    public bool BeSelf => _beSelf;

    public void Show(int showType, Action<bool>? callBack, bool beSelf)
    {
        (_showType, _callBack, _beSelf) = (showType, callBack, beSelf);
        Show();
        ADControl.instance.EnterGameTimesDaily = 0;
        _beSubScore = true;
        Refresh();
    }

    [ByName]
    public void OnClickToWatch()
    {
        _beSubScore = false;
        if (_showType is 1 or 2)
        {
            ADControl.instance.SetWatchVideo((int)WatchVideoSite.MainScreenPopupVideo, success =>
            {
                if (!success) return;
                var lines = SingleCurrency();
                foreach (var line in lines) UDataSupport.Instance?.AddItemCount(line.id, line.count);
                Paid(lines);
            }, _beSelf);
            return;
        }
        ADControl.instance.SetControlWatchVideo(WatchVideoType.MainScreenPopupVideo, WatchVideoSite.MainScreenPopupVideo, false, success =>
        {
            if (success) Paid(ADControl.instance.GetWatchVideoReward(WatchVideoType.MainScreenPopupVideo));
        }, false, _beSelf);
    }

    [ByName]
    public void OnClickToClose()
    {
        Dismiss();
        DoClose();
    }

    public override void DoClose()
    {
        if (_beSubScore) UserAppraiseScoreManager.UpdateUserScore(ScoreType.Video, 0, _beSelf, false);
        _beSubScore = false;
        _callBack?.Invoke(false);
    }

    private void Refresh()
    {
        var lines = ADControl.instance.GetWatchVideoReward(WatchVideoType.MainScreenPopupVideo);
        if (_rewardDiamondLabel is not null) _rewardDiamondLabel.Text = "x" + Count(lines, 0);
        if (_rewardCoinLabel is not null) _rewardCoinLabel.Text = "x" + Count(lines, 1);
        for (var row = 0; row < _rewardList.Count; row++)
            _rewardList[row].SetActive(!(_showType == 1 && row == 1) && !(_showType == 2 && row == 0));
        rewardGrid?.Reposition();
    }

    // Type 1 drops the second (coin) line, type 2 the first (diamond) line.
    private List<KivItemData> SingleCurrency()
    {
        var lines = ADControl.instance.GetWatchVideoReward(WatchVideoType.MainScreenPopupVideo);
        var dropped = _showType == 1 ? 1 : 0;
        if (dropped < lines.Count) lines.RemoveAt(dropped);
        return lines;
    }

    private void Paid(List<KivItemData> lines)
    {
        Dismiss();
        var callBack = _callBack;
        if (_getRewardPop is { } rewards) rewards.Show(lines, () => callBack?.Invoke(true), true, false, false, false);
        else callBack?.Invoke(true);
    }

    private static string Count(List<KivItemData> lines, int at) =>
        (at < lines.Count ? lines[at].count : 0).ToString(CultureInfo.CurrentCulture);
}
