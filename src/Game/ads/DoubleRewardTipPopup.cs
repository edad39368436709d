using System.Globalization;
using Engine.UI;

/// <summary>
/// The offer at a won level's Next to double the reward by a video. Its grant is saved at once
/// and marks the level's double as taken, so neither this popup nor the win screen pays it again.
/// Closing it, watched or not, runs what Next was about to do.
/// </summary>
public class DoubleRewardTipPopup : Menu.PopupWindow
{
    public Label? _amount;

    private RewardsData.Info? _rewards;
    private Action? _dismissed;

    /// <summary>What closing the popup goes on with; the mission controller appends the rest of its Next.</summary>
    public Action? Next;

    /// <summary>The coins the video pays: the total the win screen counted up to.</summary>
    public int Total => _rewards is null ? 0 : GameScreen.WinMission.TotalReward(_rewards, LevelController.Instance);

    public void SetInfo(RewardsData.Info rewards) => _rewards = rewards;

    public void Show(Action? dismissed)
    {
        _dismissed = dismissed;
        if (_amount is not null) _amount.Text = "+" + Total.ToString(CultureInfo.CurrentCulture);
        Show();
    }

    [Engine.Core.ByName]
    public void OnWatch() =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.ResultDoubleCoins, GameScreen.WinMission.DoubleRewardVideoSite, false, success =>
        {
            if (!success || DataManager.Instance.isGetMissionReward) return;
            UDataSupport.Instance?.AddItemCount((int)ItemID.Coin, Total);
            DataManager.Instance.isGetMissionReward = true;
            App.SaveGame();
            LevelController.Instance?.WinScreen?.DisableVideoButton();
            Dismiss();
        }, false, true);

    protected override void OnDisable()
    {
        base.OnDisable();
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }
}
