using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Tweening;

namespace GameScreen;

/// <summary>
/// The slot machine's panel: the won mission's four rewards, the reels and the lever, the
/// double-reward video and the close button. The first spin of an installation is free and sure;
/// later spins cost a video and are sure as well.
/// </summary>
public partial class LotteryPanel : Component
{
    // The ad sites the publisher counts the lottery's videos under.
    public const int SpinVideoSite = (int)WatchVideoSite.FreeLottery;
    public const WatchVideoSite DoubleRewardVideoSite = WatchVideoSite.WinResult;
    public const string CollectedColor = "#7D7D7D";

    // Real seconds between the reels' starts, so they land one after the other.
    private const float ReelStartGap = 0.5f;

#pragma warning disable IDE1006 // the scene's references, named as the layout sets them
    public Label? missionRewardNum;
    public Label? headshotRewardNum;
    public Label? heartshotsRewardNum;
    public Label? VIPRewardNum;
    public Button? getRewardButton;
    public Label? getButtonLable;
    public List<RollController> rollControllerList = [];

    /// <summary>The symbol every reel lands on in this spin, or -1 for each its own.</summary>
    public int type = -1;

    public Label? spinLable;
    public Label? freeLable;
    public SceneObject? videoImage;
    public Menu.GetRewardPopup? _getRewardPop;
    public SceneObject? touchTipObj;
    public int totalLevelReward;
    public SceneObject? remainderTitleLabel;
    public Button? drawbarButton;
    public bool isGetAward;
    public bool isLottryByVedio;
#pragma warning restore IDE1006

    private ScreenManager? _screenManager;
    private RewardsData.Info? _missionRewards;
    private TweenScale? _tweenScale;
    private Action? _dismiss;

    public void SetInfo(RewardsData.Info rewards) => _missionRewards = rewards;

    protected override void OnEnable()
    {
        remainderTitleLabel?.SetActive(false);
        var data = DataManager.Instance;
        var opened = data.LonginLotteryPanelTimes;
        if (opened > 1) return;
        KivSDKManager.Instance.GuideLog(opened == 0 ? GuideId.FirstEnterSlotMachine : GuideId.SecondEnterSlotMachine);
        data.LonginLotteryPanelTimes = opened + 1;
    }

    protected override void Start()
    {
        _tweenScale = drawbarButton?.GetComponent<TweenScale>();
        var data = DataManager.Instance;
        ShowLook(video: data.LotteryTime <= 0);
        data.isGetMissionReward = false;
        _screenManager = FindObjectOfType<ScreenManager>();
        var level = LevelController.Instance;
        int[] rewards = [_missionRewards?.SoftCurrency ?? 0, level?.HeadshotsReward ?? 0, level?.HeartshotsReward ?? 0, level?.VIPWinReward ?? 0];
        Label?[] labels = [missionRewardNum, headshotRewardNum, heartshotsRewardNum, VIPRewardNum];
        for (var i = 0; i < labels.Length; i++)
            if (labels[i] is { } label) label.Text = rewards[i].ToString(CultureInfo.InvariantCulture);
        totalLevelReward = rewards.Sum();
    }

    /// <summary>Every reel stands still: only then do the lever and the close button answer.</summary>
    public bool ReelsStopped => rollControllerList.TrueForAll(reel => reel.isStopUpdatePos);

    [ByName]
    public void OnClickRoll()
    {
        if (!ReelsStopped) return;
        foreach (var reel in rollControllerList) reel.rollState = 0;
        touchTipObj?.SetActive(false);
        _tweenScale?.PlayReverse();
        var data = DataManager.Instance;
        if (data.LotteryTime > 0)
        {
            StartRoutine(UpdateRollList());
            ShowLook(video: true);
            data.LotteryTime--;
            StartLottery();
        }
        else
        {
            OrbalSDK.checkIsVideoReady(ready =>
            {
                if (!ready)
                {
                    TipsManager.Instance?.ShowTips(Localization.Get("ResourceReplenishment"));
                    return;
                }
                ADControl.instance.SetWatchVideo(SpinVideoSite, success =>
                {
                    if (!success) return;
                    StartRoutine(UpdateRollList());
                    isLottryByVedio = true;
                    data.SureWin = 1;
                    StartLottery();
                }, true);
            });
        }
        KivSDKManager.Instance.ClickLog(ButtonId.FreeLottery, PageId.Lottery);
    }

    [ByName]
    public void OnClickGetReward() =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.ResultDoubleCoins, DoubleRewardVideoSite, false, success =>
        {
            if (!success) return;
            UDataSupport.Instance?.AddItemCount((int)ItemID.Coin, totalLevelReward);
            // The doubled coins are the player's now: a process killed before the level's end must not lose them.
            App.SaveGame();
            _getRewardPop?.Show([new KivItemData(ItemID.Coin, 2 * totalLevelReward)], null, false, false, false, false);
            if (getButtonLable is { } caption)
            {
                if (caption.GetComponent<Localize>() is { } localize) localize.Key = "DailyBonusCollected";
                caption.Text = Localization.Get("DailyBonusCollected");
            }
            if (getRewardButton is { } button)
            {
                button.DefaultColor = Color.FromHex(CollectedColor)!.Value;
                button.Enabled = false;
            }
            DataManager.Instance.isGetMissionReward = true;
            KivSDKManager.Instance.ClickLog(ButtonId.DoubleReward, PageId.Lottery);
        }, false, true);

    [ByName]
    public void OnClickClose()
    {
        if (!ReelsStopped) return;
        LevelController.Instance?.StartShowWinScreen();
    }

    /// <summary>Straight on to the win screen.</summary>
    public void DisMiss() => LevelController.Instance?.ShowWinChooser();

    private void ShowLook(bool video)
    {
        touchTipObj?.SetActive(!video);
        spinLable?.SceneObject.SetActive(!video);
        videoImage?.SetActive(video);
        freeLable?.SceneObject.SetActive(video);
    }

    // On real time: the reels must start in turn even while the game's clock stands still.
    private IEnumerator UpdateRollList()
    {
        foreach (var reel in rollControllerList)
        {
            reel.lottery = this;
            reel.isStopUpdatePos = false;
            reel.totalDistance = reel.imageHeight * (reel.imageCount - 3);
            reel.curTime = 0f;
            reel.acceleration = reel.maxSpeed / reel.speedUpTime;
            reel.startSpeed = 0f;
            reel.holdTime = (reel.totalDistance - 2f * 0.5f * reel.maxSpeed * reel.speedUpTime) / reel.maxSpeed;
            reel.value = 0f;
            reel.curImageCount = reel.imageCount - 4;
            yield return Wait.RealSeconds(ReelStartGap);
        }
    }
}
