using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.Tweening;

namespace GameScreen;

/// <summary>
/// The win screen's panel: the win message and the region's picture, the reward rows counted up
/// one after another, the headshot coins flying to the daily bar, the double-reward video and
/// the VIP offer, the part-upgrade suggestions, Next and Retry (the back key counts as Next).
/// </summary>
public partial class WinMission : Component
{
    /// <summary>The ad site the publisher counts the double-reward video under.</summary>
    public const WatchVideoSite DoubleRewardVideoSite = WatchVideoSite.WinResult;

    public Label? _message;
    public Framework.AudioClipInfo? _winSound;
    public RewardItem _missionReward = new();
    public RewardItem _headshotReward = new();
    public RewardItem _heartShotReward = new();
    public RewardItem _vipReward = new();
    public RewardItem _noVIPReward = new();
    public RewardItem _totalReward = new();
    public float _labelAnimationTime = 0.6f;
    public float _waitBetweenAnimations = 0.25f;
    public Button? _watchVideoButton;
    public Transform? _coinOrigin;
    public Transform? _coinTarget;
    public SceneObject? _coinPrefab;
    public Label? _headShotCount;
    public float _headShotCoinInterval = 0.3f;
    public HeadshotBar? _headshotBar;
    public SceneObject? _flashCoin;
    public SceneObject? _headshotBonusGroup;
    public Button? _vipBtn;
    public TextureWidget? _regionPreviewPortrait;
    public Menu.GetRewardPopup? _getRewardPop;
    private RewardsData.Info? _missionRewards;
    private bool _firstWin;
    private int _ongoingCoinAnimations;
    private int _totalRewardNum;

    public event Action? Next;
    public event Action? Retry;

#pragma warning disable IDE1006 // the scene's names
    public bool beCanShowVideo;
    public SceneObject? guideFade;
    public SceneObject? touchTip;
    public Button? upgradeButton;
    public Button? upgradeButton1;
    public Button? upgradeButton2;
    public SpriteWidget? spriteIcon;
    public SpriteWidget? spriteIcon1;
    public SpriteWidget? spriteIcon2;
    public Label? partNameLable;
    public Label? partNameLable1;
    public Label? partNameLable2;
    public Atlas? uiAtlas;
    public SceneObject? ADSVideo;
    public bool isVideoUpgradePart;
    public List<ItemID> weaponUpgradPatrList = [ItemID.Body, ItemID.Muzzle, ItemID.Grip, ItemID.Scope, ItemID.Clip, ItemID.Ammo];
    public List<ItemID> canUpgradPatrList = [];
    public Action? refreshUpgradeBtnShow;
    public UpgradeTipPopup? upgradeTipPopup;
    public string translatePartName = "";
    public Label? vipLabel;
#pragma warning restore IDE1006

    /// <summary>Coins still flying to the headshot bar while the panel is up.</summary>
    public bool OngoingHeadshotCoinAnimation => SceneObject.ActiveInHierarchy && _ongoingCoinAnimations > 0;

    /// <summary>The total the total row shows.</summary>
    public int TotalRewardNum => _totalRewardNum;

    /// <summary>The video and VIP buttons answer exactly while the buttons are not locked; a taken double keeps its button off.</summary>
    public bool LockButtons
    {
        set
        {
            if (_watchVideoButton.IsAlive()) _watchVideoButton.IsEnabled = !value && !DataManager.Instance.isGetMissionReward;
            if (_vipBtn.IsAlive()) _vipBtn.IsEnabled = !value;
        }
    }

    public void DisableVideoButton()
    {
        if (_watchVideoButton.IsAlive()) _watchVideoButton.IsEnabled = false;
    }

    public void SetInfo(string winMessage, RewardsData.Info rewards, bool firstWin, int levelIndex)
    {
        if (_message.IsAlive()) _message.Text = winMessage;
        foreach (var row in Rows) row.group?.SetActive(false);
        (_firstWin, _missionRewards) = (firstWin, rewards);
        TopBarUI.Locked = true;
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        if (grade == UserScoreGrade.IOS) beCanShowVideo = true;
        else if (grade is not (UserScoreGrade.ForcedPopupUser or UserScoreGrade.PayOnlyUser))
            beCanShowVideo = ADControl.instance.CanShowSuccessVideo(levelIndex, grade);
        if (_regionPreviewPortrait.IsAlive() && App.User?.Regions.Selected.RegionPreviewPortrait is Texture2D portrait)
            _regionPreviewPortrait.MainTexture = RegionHomePicture.ToImage(portrait);
        HudWidgets.SetActive(_watchVideoButton, beCanShowVideo);
        HudWidgets.SetActive(_vipBtn, !App.HasVIP && !beCanShowVideo);
    }

    [ByName]
    public void OnNext() => Next?.Invoke();

    [ByName]
    public void OnRetry() => Retry?.Invoke();

    [ByName]
    public void OnWatchVideoButtonPressed() => App.FinishLevelRewardVideoInteractor?.OnWatchVideoPressed();

    [ByName]
    public void OnClickToVIP() => VipPopup()?.Show(null, true);

    protected override void Awake() => refreshUpgradeBtnShow = ShowUpgradeBtn;

    protected override void OnDestroy() => refreshUpgradeBtnShow = null;

    protected override void OnEnable()
    {
        if (App.AudioEnabled && _winSound is { } sound) AudioManager.Instance?.PlayAudio(sound.clipName, false, 1f);
        if (_missionRewards is not null) StartRoutine(WinSequence());
        SetCanUpgradeButtonList();
        UpgradeBtnView();
        var data = DataManager.Instance;
        Log.Error("当前枪支已升级部件：" + data.UpgradedPartsName);
        if (data.isGetMissionReward)
        {
            LockButtons = true;
            _watchVideoButton?.GetComponent<TweenScale>()?.PlayReverse();
        }
        var opened = data.LoginSettlementPanelTimes;
        if (opened > 1) return;
        KivSDKManager.Instance.GuideLog(opened == 0 ? GuideId.FirstEnterResult : GuideId.SecondEnterResult);
        data.LoginSettlementPanelTimes = opened + 1;
    }

    // Only the panel on screen reads the back key, so a level's other screens keep theirs; a popup
    // over it takes the key to close itself, and the player stays on the win screen.
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !HudWidgets.LevelPopupUp()) OnNext();
    }

    private IEnumerable<RewardItem> Rows => [_missionReward, _headshotReward, _heartShotReward, _vipReward, _noVIPReward, _totalReward];

    private void ViewVIPLable()
    {
        if (vipLabel.IsAlive()) vipLabel.Text = Localization.Get("VipView") + Engine.Maths.Rand.Range(1, 8).ToString(CultureInfo.CurrentCulture);
    }

    // A level has no menus' registry of its own: its popups come with its interface.
    private Menu.GiftVIPPopup? VipPopup() =>
        PanelControl.Instance?._giftVIPPopup is { } registered && registered.IsAlive() ? registered
            : FindObjectOfType<ScreenManager>()?.GetPopup<Menu.GiftVIPPopup>();
}
