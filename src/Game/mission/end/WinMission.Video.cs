using Engine.Core;

namespace GameScreen;

// Doubling the total by a video: paid and saved at once, shown in the reward popup, and the
// total row recounts to the doubled amount once that popup closes.
public partial class WinMission
{
    [ByName]
    public void OnClickToWatchVideo() =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.ResultDoubleCoins, DoubleRewardVideoSite, false, success =>
        {
            var data = DataManager.Instance;
            if (!success || data.isGetMissionReward) return;
            UDataSupport.Instance?.AddItemCount((int)ItemID.Coin, _totalRewardNum);
            data.isGetMissionReward = true;
            App.SaveGame();
            var doubled = 2 * _totalRewardNum;
            _getRewardPop?.Show([new KivItemData(ItemID.Coin, doubled)], () => _totalReward.LabelAnimation(doubled, 0, _labelAnimationTime), true, false, false, false);
            HudWidgets.SetActive(_watchVideoButton, false);
            HudWidgets.SetActive(_vipBtn, !App.HasVIP);
            if (_vipBtn.IsAlive()) _vipBtn.IsEnabled = !App.HasVIP;
            ViewVIPLable();
        }, false, true);
}
