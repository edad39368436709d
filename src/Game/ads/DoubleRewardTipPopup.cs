using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The offer at a won level's Next to double the mission's coins by a video. The video kind pays
/// nothing of its own: this popup grants the second half of the total (the first was paid at the
/// win), once, saved at once, and marks the level's double as taken so no other screen pays it again.
/// </summary>
public class DoubleRewardTipPopup : Menu.PopupWindow
{
    public Label? _amount;

#pragma warning disable IDE1006 // the designer's own field name
    public SceneObject? giveUpbutton;
#pragma warning restore IDE1006

    public Menu.GetRewardPopup? _getRewardPop;

    private RewardsData.Info? _missionRewards;
    private Action? _dismissed;

    /// <summary>What the player goes on with after the doubled reward was shown; the mission controller appends the rest of its Next.</summary>
    public Action? Next;

    /// <summary>The mission's coin total: the reward with its shot rewards and the VIP bonus, as the win screen counted it.</summary>
    public int Total => _missionRewards is null ? 0 : GameScreen.WinMission.TotalReward(_missionRewards, LevelController.Instance);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Our labels have no underline markup: the layout draws the give-up button's underline.
        if (giveUpbutton?.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = Localization.Get("BuyKeyCanelBtn");
    }

    public void SetInfo(RewardsData.Info rewards) => _missionRewards = rewards;

    public void Show(Action? callBack)
    {
        _dismissed = callBack;
        if (_amount is not null) _amount.Text = "x" + (2 * Total).ToString(CultureInfo.CurrentCulture);
        Show();
    }

    /// <summary>Closing without the video goes on with what Next was about to do.</summary>
    public override void Dismiss()
    {
        base.Dismiss();
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }

    [ByName]
    public void OnNextFunWithVideo() =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.ResultDoubleCoins, WatchVideoSite.WinResult, false, OnWatched, false, true);

    private void OnWatched(bool success)
    {
        var data = DataManager.Instance;
        if (!success || data.isGetMissionReward) return;
        // Hidden, not dismissed: the player goes on only once the doubled reward was shown.
        _dismissed = null;
        SceneObject.SetActive(false);
        var total = Total;
        var next = Next;
        if (_getRewardPop is { } rewards) rewards.Show([new KivItemData(ItemID.Coin, 2 * total)], () => next?.Invoke(), true, false, false, false);
        else next?.Invoke();
        UDataSupport.Instance?.AddItemCount((int)ItemID.Coin, total);
        data.isGetMissionReward = true;
        App.SaveGame();
        LevelController.Instance?.WinScreen?.DisableVideoButton();
        KivSDKManager.Instance.ClickLog(ButtonId.DoubleReward, PageId.Lottery);
    }
}
