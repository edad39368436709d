/*
 * Pays out and presents the end of a PVP match. Show finds the panel through PanelControl,
 * activates it and calls SetInfo, which hides the rows, grants the coins and fills the place and
 * level cards. Activation runs OnEnable, which reports the game result and starts two routines:
 * one releases the quit button after a fixed wait, the other reveals the rows in turn from the
 * amounts GrantReward stored. The static hasUpdateScoreSuccess flag carries the upload's answer,
 * and UpdateScoreCallBack applies it to the button.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Maths;
using Engine.Routines;
using Engine.UI;
using Framework;

namespace GameScreen;

/// <summary>
/// The PVP result screen: the final board, the player's place and grade change, the PVP level
/// before and after, and the match's coins counted up line by line with their VIP parts. The coins
/// are granted as the screen opens. Leaving waits for the board to confirm the new score, or for
/// three seconds of real time, so a lost upload never keeps the player here.
/// </summary>
public partial class PVPSettle : Component
{
    public const int KillReward = 200;
    public const int ShotReward = 20;
    public const float VIPShare = 0.2f;
    public const float QuitGuardSeconds = 3f;
    public const int InterstitialSite = (int)WatchVideoSite.ForcedInterstitial;

    private static readonly RunValue<bool> _hasUpdateScoreSuccess = new(false);

    public PVPPlayUserInfoContent? _userInfoContent;
    public Button? _quitButton;
    public SceneObject? _quitButtonLabel;
    public SceneObject? _quitButtonWait;
    public SceneObject? _vipButton;
    public SceneObject? _topBar;
    public ScreenManager? _screenManager;
    [Serialized] public float _labelAnimationTime = 0.8f;
    [Serialized] public float _waitBetweenAnimations = 0.35f;
    public RewardItem? _missionReward;
    public RewardItem? _headRewardItem;
    public RewardItem? _heartRewardItem;
    public RewardItem? _totalRewardItem;
    public SceneObject? _rankGradeContent;
    public Label? _rankNumLabel;
    public Label? _rankGradeScore;
    public SceneObject? _pvpLevelContent;
    public PVPLevelItem? _currentPVPLv;
    public PVPLevelItem? _nextPVPLv;
    public List<Label> _labelList = [];
    public Color _nomalColor = Color.White;
    public Color _hasVIPColor = Color.White;

    /// <summary>
    /// GrantReward writes these amounts and SettleEnterSequence reads them later, each at its own
    /// step, so they must be set before the first row counts.
    /// </summary>
    public int _missionRewardSoft;
    public int _missionRewardSoftByVIP;
    public int _headRewardSoft;
    public int _headRewardSoftByVIP;
    public int _heartRewardSoft;
    public int _heartRewardSoftByVIP;
    public int _totalRewardSoft;

    /// <summary>The board confirmed the score of the match just ended.</summary>
    public static bool hasUpdateScoreSuccess
    {
        get => _hasUpdateScoreSuccess.Value;
        // Setting the flag moves no button; an open screen follows it only when
        // UpdateScoreCallBack is called afterwards.
        set => _hasUpdateScoreSuccess.Value = value;
    }

    /// <summary>The player leaves the result screen for the menus.</summary>
    public event Action? Menu;

    /// <summary>Opens the result screen of the match just ended with the player's place and grade change.</summary>
    public static void Show(int rankI, int changeValue)
    {
        // With no live panel the method ends here, and since SetInfo is what grants the reward, no
        // coins are paid either.
        if (PanelControl.Instance?._pvpSettle is not { } settle || !settle.IsAlive()) return;
        // Without a screen manager the object is switched on directly, which still activates the
        // screen.
        if (settle._screenManager.IsAlive()) settle._screenManager.ShowScreen<PVPSettle>();
        else settle.SceneObject.SetActive(true);
        settle.SetInfo(rankI, changeValue);
        if (PanelControl.Instance._pvpPlayUserInfoPopup is { } board && board.IsAlive() && board.SceneObject.ActiveSelf) board.Dismiss();
    }

    /// <summary>
    /// Call this once per match: GrantReward adds to the player's balance on each call. Missing
    /// widgets or managers skip only their own part.
    /// </summary>
    public void SetInfo(int rankI, int changeValue)
    {
        _userInfoContent?.Refresh();
        // The rows and both cards start hidden because SettleEnterSequence brings them back one at
        // a time.
        foreach (var line in RewardLines) line?.Hide();
        HudWidgets.SetActive(_rankGradeContent, false);
        HudWidgets.SetActive(_pvpLevelContent, false);
        foreach (var label in _labelList)
            if (label.IsAlive()) label.Color = App.HasVIP ? _hasVIPColor : _nomalColor;
        // The coins reach the balance before any row is counted, so the animation is display only
        // and leaving early costs the player nothing.
        GrantReward();
        var combatants = PVPLevelController.Instance?._allPVPPlayerList.Count ?? 0;
        if (_rankNumLabel.IsAlive()) _rankNumLabel.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", rankI, combatants);
        if (_rankGradeScore.IsAlive()) _rankGradeScore.Text = changeValue.ToString(CultureInfo.CurrentCulture);
        // Without the data manager the level cards keep what they showed; the reward and the place
        // are already done by now.
        if (PVPDataManager.Instance is not { } pvp) return;
        var lv = pvp.GetPVPPlayLv();
        _currentPVPLv?.RefreshLevelInfo(lv, pvp.GetPVPPlayExp());
        // At the top level there is no next one, so the second card repeats it: with a maximum of
        // 17, level 16 shows 17 and level 17 shows 17 again.
        _nextPVPLv?.RefreshLevelInfo(lv + 1 > pvp.PVPMaxLv ? lv : lv + 1, 0);
    }

    /// <summary>The board answered the upload, or the screen opened: the quit button follows the answer.</summary>
    public void UpdateScoreCallBack() => SetQuitEnabled(hasUpdateScoreSuccess);

    [ByName]
    public void OnMenu() => Menu?.Invoke();

    [ByName]
    public void OnClickToVIP()
    {
        // The popup registered with PanelControl is preferred, then the screen manager's own; with
        // neither, the click does nothing.
        var popup = PanelControl.Instance?._giftVIPPopup is { } registered && registered.IsAlive() ? registered
            : _screenManager.IsAlive() ? _screenManager.GetPopup<global::Menu.GiftVIPPopup>() : null;
        popup?.Show(null, true);
    }

    private RewardItem?[] RewardLines => [_missionReward, _headRewardItem, _heartRewardItem, _totalRewardItem];

    /// <summary>
    /// Takes missing match data as zero kills and shots. For example, a grade reward of 500 with 5
    /// kills, 3 head and 2 heart shots gives 1500, 60 and 40, or 1600 in total; the VIP parts are
    /// 300, 12 and 8, so a VIP player receives 1920.
    /// </summary>
    private void GrantReward()
    {
        var player = PVPLevelController.Instance?._pvpPlayer;
        var grade = PVPDataManager.Instance?.GetPVPGrade() ?? 0;
        _missionRewardSoft = CountryManager.GetPVPRankGradeSettleRewardSoft(grade) + KillReward * (player?.killNum ?? 0);
        _headRewardSoft = ShotReward * (player?.headShotNum ?? 0);
        _heartRewardSoft = ShotReward * (player?.heartShotNum ?? 0);
        _missionRewardSoftByVIP = VIPPart(_missionRewardSoft);
        _headRewardSoftByVIP = VIPPart(_headRewardSoft);
        _heartRewardSoftByVIP = VIPPart(_heartRewardSoft);
        _totalRewardSoft = _missionRewardSoft + _headRewardSoft + _heartRewardSoft;
        // The VIP parts are worked out for everyone, so the rows can show them, but they join the
        // total only when the player has VIP.
        if (App.HasVIP) _totalRewardSoft += _missionRewardSoftByVIP + _headRewardSoftByVIP + _heartRewardSoftByVIP;
        if (App.User is { } user) user.SoftCurrency += _totalRewardSoft;
    }

    /// <summary>
    /// Each row's part is rounded on its own and the rounded parts are summed, so the total agrees
    /// with the rows on screen: 1503 gives 300.6, which becomes 301.
    /// </summary>
    private static int VIPPart(int amount) => (int)MathF.Round(amount * VIPShare, MidpointRounding.ToEven);

    protected override void OnEnable()
    {
        HudWidgets.SetActive(_topBar, true);
        var playedSeconds = (int)(Time.RealtimeSinceStartupAsDouble - ADControl.instance.startLevelTimes);
        RARUDodav.ULogSender.SendGameOverLog(false, 0, 0f, 0f, playedSeconds, 0);
        if (PanelControl.Instance is { } panels) panels._screenEnum = ScreenEnum.ArenaResult;
        GameEvents.sendGameResult(UDataSupport.Instance?.CurrentGameLevel ?? 0, false);
        SDKInit.ShowCommentCount();
        if (UserAppraiseScoreManager.GetUserScoreGrade() is UserScoreGrade.ForcedPopupUser or UserScoreGrade.AdOnlyUser)
            ADControl.instance.ShowAD(InterstitialSite, null);
        AchievementsManager.Instance.RegisterPoint(AchievementsManager.AchievementType.PVPMatchesCompleted, 1);
        // An answer that came before the screen opened is applied here; otherwise the button
        // starts disabled until a callback or the guard routine enables it.
        UpdateScoreCallBack();
        StartRoutine(CheckUpdateScore());
        StartRoutine(SettleEnterSequence());
    }

    protected override void OnDisable() => HudWidgets.SetActive(_topBar, false);

    // The back key leaves like the quit button, once that is enabled and no popup takes the key.
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || (_screenManager.IsAlive() && _screenManager.AnyPopupActive)) return;
        if (_quitButton.IsAlive() && _quitButton.IsEnabled) OnMenu();
    }

    /// <summary>
    /// Enables the button whatever the flag says. The wait is in real seconds, unlike the reveal's
    /// waits.
    /// </summary>
    private IEnumerator CheckUpdateScore()
    {
        yield return Wait.RealSeconds(QuitGuardSeconds);
        SetQuitEnabled(true);
    }

    /// <summary>
    /// Each step waits for the previous count to finish plus a pause. With the default 0.35 and 0.8
    /// seconds the rows start at 0.35, 1.5, 2.65 and 3.8, the place card shows at 4.95 and the
    /// level cards at 6.1, so quitting can be possible before the end.
    /// </summary>
    private IEnumerator SettleEnterSequence()
    {
        var (w, a) = (_waitBetweenAnimations, _labelAnimationTime);
        yield return Wait.Seconds(w);
        _missionReward?.LabelAnimation(_missionRewardSoft, 0, a, _missionRewardSoftByVIP);
        yield return Wait.Seconds(w + a);
        _headRewardItem?.LabelAnimation(_headRewardSoft, 0, a, _headRewardSoftByVIP);
        yield return Wait.Seconds(w + a);
        _heartRewardItem?.LabelAnimation(_heartRewardSoft, 0, a, _heartRewardSoftByVIP);
        yield return Wait.Seconds(w + a);
        // The total already contains the VIP parts where they apply, so its own VIP counter gets
        // 0.
        _totalRewardItem?.LabelAnimation(_totalRewardSoft, 0, a, 0);
        yield return Wait.Seconds(w + a);
        HudWidgets.SetActive(_rankGradeContent, true);
        yield return Wait.Seconds(w + a);
        HudWidgets.SetActive(_pvpLevelContent, true);
        TopBarUI.Locked = false;
    }

    /// <summary>
    /// The button's label and its waiting text swap places, so one of them shows at a time.
    /// </summary>
    private void SetQuitEnabled(bool enabled)
    {
        if (_quitButton.IsAlive()) _quitButton.IsEnabled = enabled;
        HudWidgets.SetActive(_quitButtonLabel, enabled);
        HudWidgets.SetActive(_quitButtonWait, !enabled);
    }
}
