using System.Collections;
using System.Globalization;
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
public partial class Home : TitleScreen
{
    public const string RealAnalyticsStep1Key = "RealAnalyticsAPISendStep1";

    // Position of the title's diamond video in the ad controller's list.
    private const int DiamondVideoIndex = 1;
    private const int GiftGems = 5;

    private static readonly RunValue<bool> _beLogoAni = new(true);
    private static readonly RunValue<bool> _beLoadLevelProgress = new(false);
    private static readonly RunValue<bool> _beADPre = new(false);

    public HomeLogoControl? _homoLogoControl;
    public SceneObject? _homePicture;
    public SceneObject? _topBar;
    public GetRewardPopup? _getRewardPop;
    public SceneObject? btnCDKey;
    public Label? diamondsNum;

    private bool _beShowLogoAni;

#pragma warning disable IDE1006 // the flags' names are shared with the menu-flow director
    /// <summary>The logo entrance has not played in this run.</summary>
    public static bool beLogoAni => _beLogoAni.Value;

    /// <summary><see cref="SetLoadLevelProgress"/> was already used in this run.</summary>
    public static bool beLoadLevelProgress => _beLoadLevelProgress.Value;
#pragma warning restore IDE1006

    /// <summary>The entrance was started by the current show.</summary>
    public bool BeShowLogoAni => _beShowLogoAni;

    /// <summary>
    /// Swaps the start button for the download bar of <paramref name="level"/> (or back); only the
    /// first call of a run counts, so a later tutorial step cannot bring the bar back.
    /// </summary>
    public void SetLoadLevelProgress(bool beLoad, LevelData? level)
    {
        if (SwapStartForDownload(_beLoadLevelProgress, beLoad, level)) SDKInit.SendEnterGameLog(3, false);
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
        ResetLoadProgress();
        btnExit?.SetActive(true);
        btnCDKey?.SetActive(true);
        btnRestore?.SetActive(false);
        base.OnWillShow();
    }

    protected override void Update()
    {
        AdvanceLoadProgress();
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
}
