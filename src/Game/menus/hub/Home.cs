using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Framework;
using KivRealAnalytics;

namespace Menu;

/// <summary>
/// The title screen: the logo with its entrance, the top city's picture, the start button (or the
/// download bar of the first mission while its content arrives), the player's id, the video bonus
/// and the exit button. The process-wide flags make the entrance, the bar and the ad page request
/// happen at most once per run of the game.
/// </summary>
public partial class Home : Window
{
    public const string RealAnalyticsStep1Key = "RealAnalyticsAPISendStep1";

    // Position of the title's diamond video in the ad controller's list.
    private const int DiamondVideoIndex = 1;
    private const WatchVideoSite MenuVideoSite = WatchVideoSite.Cover;
    private const int ShareGems = 10;
    private const int GiftGems = 5;

    private static readonly RunValue<bool> _beLogoAni = new(true);
    private static readonly RunValue<bool> _beLoadLevelProgress = new(false);
    private static readonly RunValue<bool> _beADPre = new(false);

    public Label? _UID;
    public HomeLogoControl? _homoLogoControl;
    public SceneObject? _facebookButton;
    public SceneObject? _watchVideoButton;
    public SceneObject? _homePicture;
    public SceneObject? _topBar;
    public SceneObject? _btnStart;
    public SceneObject? _loadProgressBar;
    public SpriteWidget? _loadProgress;
    public Label? _loadProgressText;
    public GetRewardPopup? _getRewardPop;
    public SceneObject? btnExit;
    public SceneObject? btnRestore;
    public SceneObject? btnCDKey;
    public Label? diamondsNum;

    private bool _beShowLogoAni;
    private float _progressNum;
    private LevelData? _loadLevelData;
    private bool _homePictureSet;

#pragma warning disable IDE1006 // the flags' names are shared with the menu-flow director
    /// <summary>The logo entrance has not played in this run.</summary>
    public static bool beLogoAni => _beLogoAni.Value;

    /// <summary><see cref="SetLoadLevelProgress"/> was already used in this run.</summary>
    public static bool beLoadLevelProgress => _beLoadLevelProgress.Value;
#pragma warning restore IDE1006

    /// <summary>The entrance was started by the current show.</summary>
    public bool BeShowLogoAni => _beShowLogoAni;

    /// <summary>The shown download progress, 0 to 1.</summary>
    public float ProgressNum => _progressNum;

    /// <summary>
    /// Swaps the start button for the download bar of <paramref name="level"/> (or back); only the
    /// first call of a run counts, so a later tutorial step cannot bring the bar back.
    /// </summary>
    public void SetLoadLevelProgress(bool beLoad, LevelData? level)
    {
        if (_beLoadLevelProgress.Value) return;
        _beLoadLevelProgress.Value = true;
        _btnStart?.SetActive(!beLoad);
        _loadProgressBar?.SetActive(beLoad);
        _loadLevelData = level;
        SDKInit.SendEnterGameLog(3, false);
    }

    [ByName]
    public void OnClickToExit()
    {
        if (UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)
            USDKManager.Instance.sdkInstance.ExitGame();
        else
            MenuSdkCalls.ExitGame();
    }

    [ByName]
    public void OnClickToWatchVideo() => PlayMenuVideo(() => _getRewardPop);

    [ByName]
    public void FacebookConnect() => ShareForReward(() => _getRewardPop, _facebookButton);

    /// <summary>The menu video bonus: the diamond video, whose rewards show only once it was watched.</summary>
    internal static void PlayMenuVideo(Func<GetRewardPopup?> popup) =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.CoverDiamonds, MenuVideoSite, false, success =>
        {
            if (success) popup()?.Show(ADControl.instance.GetWatchVideoReward(WatchVideoType.CoverDiamonds), null, true, false, false, false);
        }, false, true);

    /// <summary>The share reward: ten diamonds for a share that went out; the share button then goes for good.</summary>
    internal static void ShareForReward(Func<GetRewardPopup?> popup, SceneObject? shareButton) => MenuSdkCalls.ShareFacebook("", shared =>
    {
        if (!shared || App.User is not { } user) return;
        user.HardCurrency += ShareGems;
        popup()?.Show([new KivItemData(ItemID.Diamond, ShareGems)], null, false, false, false, false);
        shareButton?.SetActive(false);
        ADControl.BeHasFacebook = true;
    });

    /// <summary>Five diamonds, once per profile.</summary>
    public void GiveGems()
    {
        if (App.User is not { HasReceivedFacebookGems: false } user) return;
        user.HardCurrency += GiftGems;
        user.HasReceivedFacebookGems = true;
        App.SaveGame();
    }

    /// <summary>The language changed: the id line is rewritten in the new language.</summary>
    [ByName]
    public void OnLocalize() => WriteUID();

    protected override void Awake()
    {
        base.Awake();
        SDKInit.SendEnterGameLog(2, false);
        if (UPlayerUtils.GetInt(RealAnalyticsStep1Key, 0) != 0) return;
        RealAnalyticsAPI.sendStepEvent(1);
        UPlayerUtils.Save(RealAnalyticsStep1Key, 1);
    }

    protected override void Start()
    {
        if (_beADPre.Value || UserAppraiseScoreManager.AppVersion is not (APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)) return;
        _beADPre.Value = true;
        MenuSdkCalls.GetAdPage();
    }

    protected override void OnWillShow()
    {
        if (diamondsNum is not null) diamondsNum.Text = VideoDiamonds(DiamondVideoIndex);
        _beShowLogoAni = false;
        _topBar?.SetActive(false);
        WriteUID();
        _watchVideoButton?.SetActive(App.ShowVideoBonusOnMenu);
        ShowLogo();
        QueueHomePicture();
        _facebookButton?.SetActive(false);
        _btnStart?.SetActive(true);
        btnExit?.SetActive(true);
        btnCDKey?.SetActive(true);
        btnRestore?.SetActive(false);
        _loadProgressBar?.SetActive(false);
        if (_loadProgress is not null) _loadProgress.FillAmount = 0f;
        _progressNum = 0f;
        _loadLevelData = null;
        base.OnWillShow();
    }

    protected override void Update()
    {
        if (_loadProgressBar is { ActiveInHierarchy: true } && _loadLevelData is { } level && _loadProgress is not null)
        {
            _progressNum = NextProgress(_progressNum, level);
            _loadProgress.FillAmount = _progressNum;
            if (_loadProgressText is not null)
                _loadProgressText.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("LoadingBarLabel"), (int)(_loadProgress.FillAmount * 100f));
        }
        if (_loadProgress is { FillAmount: >= 1f } && DataManager.Instance.LoginHomeTimes == 0)
        {
            KivSDKManager.Instance.GuideLog(GuideId.FirstEnterCover);
            DataManager.Instance.LoginHomeTimes = 1;
        }
    }

    protected override void OnDisable()
    {
        _topBar?.SetActive(true);
        base.OnDisable();
    }

    /// <summary>"Diamonds x N" for the first reward of the video at <paramref name="index"/> of the ad list.</summary>
    internal static string VideoDiamonds(int index)
    {
        var configs = ADControl.instance.watchVideoConfigs;
        var count = index < configs.Count && configs[index].rewardItemDatas is [var first, ..] ? first.Count : 0;
        return Localization.Get("DiamondName") + "x" + count.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Creeps up by a hundredth a frame but never past what has really arrived; only a ready level
    /// reaches the end, so a download that stalls or fails shows 99 rather than a false 100.
    /// </summary>
    internal static float NextProgress(float progress, LevelData level)
    {
        var user = App.User;
        progress += 0.01f;
        if (user is not null && App.Bundles is { } bundles
            && bundles.GetRegionDownloadState(user.Regions.Selected).Progress is var arrived && float.IsFinite(arrived))
            progress = Math.Min(progress, arrived);
        if (level.Region is { } region && region.IsReadyLevel(level)) return 1f;
        return progress >= 1f ? 0.99f : progress;
    }

    private void WriteUID()
    {
        if (_UID is not null) _UID.Text = UIDText;
    }

    internal static string UIDText => string.Format(CultureInfo.CurrentCulture, Localization.Get("UID"), MenuSdkCalls.UID);

    private void ShowLogo()
    {
        if (_homoLogoControl is not { } logo) return;
        logo.SceneObject.SetActive(false);
        if (_beLogoAni.Value)
        {
            _beLogoAni.Value = false;
            _beShowLogoAni = true;
            StartRoutine(LogoEntrance(logo));
            return;
        }
        logo.SceneObject.SetActive(true);
        logo.ShowIdle();
    }

    // The entrance waits for the loading indicator to go, so the player sees it play.
    private static IEnumerator LogoEntrance(HomeLogoControl logo)
    {
        while (App.LoadingIndicator is { ActiveInHierarchy: true }) yield return null;
        yield return Wait.EndOfFrame;
        logo.SceneObject.SetActive(true);
        logo.ShowAppear();
    }

    private void QueueHomePicture() => _homePictureSet = QueueHomePicture(_homePictureSet);

    /// <summary>The top region's own title picture comes with its content, asked for once per screen.</summary>
    internal static bool QueueHomePicture(bool handled)
    {
        if (!handled && App.User?.Regions.Top is { HasCustomHomePicture: true } top) top.Cache();
        return true;
    }
}
