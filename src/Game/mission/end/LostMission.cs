using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace GameScreen;

/// <summary>
/// The lost screen: what went wrong in capitals, a tip on why the shot failed, the region's
/// picture, Retry, Menu and Upgrade, and the VIP offer. It keeps the keys of its two texts so a
/// language change or a new opening writes them afresh. It decides nothing: its buttons raise
/// events the mission controller answers.
/// </summary>
public class LostMission : Component
{
    // Interstitials after a fail go to this placement.
    public const int InterstitialSite = (int)WatchVideoSite.ForcedInterstitial;
    private const int LastLevelWithoutOptions = 2;

    public Label? _message;
    public Label? _tip;
    public Framework.AudioClipInfo? _loseSound;
    public Button? _retryButton;
    public Button? _retryButtonNoEnergy;
    public Button? _upgradeButton;
    public Button? _skipButton;
    public SceneObject? _vipButton;
    public SceneObject? _topBar;
    public SceneObject? _optionBtn;
    public ScreenManager? _screenManager;
    public TextureWidget? _regionPreviewPortrait;
#pragma warning disable IDE1006 // the scene's own names
    public Label? vipLabel;
    public string winMsgKey = "";
    public string tipMsgKey = "";
#pragma warning restore IDE1006

    public event Action? Menu;
    public event Action? Retry;
    public event Action? Upgrade;
    public event Action? Skip;

    /// <summary>Hides the upgrade button: once the fail's offers have run it has nothing left to lead to.</summary>
    public bool ShowUpgradeButton
    {
        set
        {
            _ = value;
            HudWidgets.SetActive(_upgradeButton, false);
        }
    }

    /// <summary>The level shows the player's blood on the HUD; this screen draws none of its own.</summary>
    public bool ShowBlood
    {
        set => _ = value;
    }

    public Menu.BuyPanel? BuyPanel => _skipButton.IsAlive() ? _skipButton.GetComponent<Menu.BuyPanel>() : null;

    /// <summary>Shows the skip button with <paramref name="item"/> on its buy panel; a variant that can be skipped asks once the screen is open.</summary>
    public void ShowSkipButton(Store.IBuyable item)
    {
        if (BuyPanel is { } panel) panel.Item = item;
        HudWidgets.SetActive(_skipButton, true);
    }

    public void SetInfo(string winMessage, string tipMessage)
    {
        if (_message.IsAlive()) _message.Text = winMessage;
        if (_tip.IsAlive() && tipMessage.Length > 0) _tip.Text = tipMessage;
        if (_regionPreviewPortrait.IsAlive() && App.User?.Regions.Selected.RegionPreviewPortrait is Texture2D portrait)
            _regionPreviewPortrait.MainTexture = RegionHomePicture.ToImage(portrait);
        HudWidgets.SetActive(_vipButton, !App.HasVIP);
        if (vipLabel.IsAlive()) vipLabel.Text = Localization.Get("VipView") + Rand.Range(1, 8).ToString(CultureInfo.CurrentCulture);
        HudWidgets.SetActive(_skipButton, false);
    }

    public void SetInfoKey(string winMsgKey, string tipMsgKey) => (this.winMsgKey, this.tipMsgKey) = (winMsgKey, tipMsgKey);

    [ByName]
    public void OnMenu() => Menu?.Invoke();

    [ByName]
    public void OnRetry() => Retry?.Invoke();

    [ByName]
    public void OnUpgrade() => Upgrade?.Invoke();

    [ByName]
    public void OnSkip() => Skip?.Invoke();

    [ByName]
    public void OnClickToVIP() => Popup(PanelControl.Instance?._giftVIPPopup)?.Show(null, true);

    // A level has no menus' registry of its own: its popups come with its interface.
    private T? Popup<T>(T? registered) where T : Component =>
        registered.IsAlive() ? registered : _screenManager.IsAlive() ? _screenManager.GetPopup<T>() : null;

    protected override void OnEnable()
    {
        global::Menu.Options.LanguageSaved += UpdateInfo;
        HudWidgets.SetActive(_topBar, true);
        if (App.MusicEnabled && _loseSound is { } sound) AudioManager.Instance?.PlayAudio(sound.clipName, false, 1f);
        UpdateUI();
        if (App.User is { } user) user.EnergyChanged += OnEnergyChanged;
        var region = App.User?.Regions.Selected;
        HudWidgets.SetActive(_optionBtn, !(region is { Number: 0 } && (region.NormalLevels.Top?.Number ?? 0) <= LastLevelWithoutOptions));
        if (PanelControl.Instance is { } panels) panels._screenEnum = ScreenEnum.FailResult;
        var playedSeconds = (int)(Time.RealtimeSinceStartupAsDouble - ADControl.instance.startLevelTimes);
        RARUDodav.ULogSender.SendGameOverLog(false, 0, 0f, 0f, playedSeconds, 0);
        GameEvents.sendGameResult(UDataSupport.Instance?.CurrentGameLevel ?? 0, false);
        if (UserAppraiseScoreManager.GetUserScoreGrade() is UserScoreGrade.ForcedPopupUser or UserScoreGrade.AdOnlyUser)
            ADControl.instance.ShowAD(InterstitialSite, null);
        UpdateInfo();
    }

    protected override void OnDisable()
    {
        global::Menu.Options.LanguageSaved -= UpdateInfo;
        // At quit the profile may already be gone with the application.
        if (App.User is { } user) user.EnergyChanged -= OnEnergyChanged;
        HudWidgets.SetActive(_topBar, false);
    }

    // The back key leaves for the menus, unless a popup over the screen takes it.
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !(_screenManager.IsAlive() && _screenManager.AnyPopupActive)) OnMenu();
    }

    private void UpdateInfo()
    {
        var message = Localization.Get(winMsgKey).ToUpper(CultureInfo.CurrentCulture);
        var tip = tipMsgKey.Length == 0 ? LevelController.Instance?.DefaultLostTip ?? "" : Localization.Get(tipMsgKey);
        SetInfo(message, tip);
    }

    private void UpdateUI()
    {
        var blocked = App.User is { TutorialBlockMenuAccess: true };
        HudWidgets.SetActive(_retryButton, !blocked);
        HudWidgets.SetActive(_retryButtonNoEnergy, blocked);
    }

    private void OnEnergyChanged(int oldValue, int newValue) => UpdateUI();
}
