using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Platform;
using Engine.UI.CanvasUI;
using Framework;

namespace Menu;

/// <summary>
/// The title panel of the alternative interface: the logo, the top city's picture, the start
/// button (or the first mission's download bar), the player's id, the video bonus, the share
/// reward and the exit. Start leads to the hub panel; back asks whether to quit.
/// </summary>
public class PanelHome : Window
{
    public new const string PanelName = "Home";

    private static readonly RunValue<bool> _beLogoAni = new(true);
    private static readonly RunValue<bool> _beLoadLevelProgress = new(false);

    public CanvasText? _UID;
    public Animator? _logoAni;
    public SceneObject? _facebookButton;
    public SceneObject? _watchVideoButton;
    public RawImage? _homePicture;
    public SceneObject? _fireEffect1;
    public SceneObject? _fireEffect2;
    public SceneObject? _fireEffect3;
    public SceneObject? _btnStart;
    public SceneObject? _loadProgressBar;
    public Image? _loadProgress;
    public CanvasText? _loadProgressText;
    public SceneObject? btnExit;
    public SceneObject? btnRestore;

    private bool _homePictureSet;
    private bool _beShowLogoAni;
    private float _progressNum;
    private LevelData? _loadLevelData;

#pragma warning disable IDE1006 // named as the title screen's own flags
    /// <summary>The logo entrance has not played in this run.</summary>
    public static bool beLogoAni => _beLogoAni.Value;

    /// <summary><see cref="SetLoadLevelProgress"/> was already used in this run.</summary>
    public static bool beLoadLevelProgress => _beLoadLevelProgress.Value;
#pragma warning restore IDE1006

    public bool BeShowLogoAni => _beShowLogoAni;

    public float ProgressNum => _progressNum;

    /// <summary>Swaps the start button for the download bar of <paramref name="level"/> (or back); only the first call of a run counts.</summary>
    public void SetLoadLevelProgress(bool beLoad, LevelData? level)
    {
        if (_beLoadLevelProgress.Value) return;
        _beLoadLevelProgress.Value = true;
        _btnStart?.SetActive(!beLoad);
        _loadProgressBar?.SetActive(beLoad);
        _loadLevelData = level;
    }

    [ByName]
    public void OnClickToStart() => AltPanelManager.Instance?.OpenPanel(PanelHub.PanelName, PanelEnum.Base, true);

    [ByName]
    public void OnClickToBack() => PanelQuit.Show();

    [ByName]
    public void OnClickToOption()
    {
    }

    [ByName]
    public void OnClickToRestore()
    {
    }

    [ByName]
    public void OnClickToWatchVideo() => Home.PlayMenuVideo(() => PanelControl.Instance?._getRewardPop);

    [ByName]
    public void OnClickToFacebookConnect() => Home.ShareForReward(() => PanelControl.Instance?._getRewardPop, _facebookButton);

    protected override void OnWillShow()
    {
        if (_UID is not null) _UID.Text = Home.UIDText;
        _watchVideoButton?.SetActive(App.ShowVideoBonusOnMenu);
        _fireEffect1?.SetActive(false);
        _fireEffect2?.SetActive(false);
        _fireEffect3?.SetActive(false);
        // The entrance plays at once here: this interface has no loading indicator to wait for.
        _beShowLogoAni = _beLogoAni.Value;
        _beLogoAni.Value = false;
        _logoAni?.Play(_beShowLogoAni ? HomeLogoControl.AppearState : HomeLogoControl.IdleState, 0, 0f);
        _homePictureSet = Home.QueueHomePicture(_homePictureSet);
        _facebookButton?.SetActive(!ADControl.BeHasFacebook);
        _btnStart?.SetActive(true);
        _loadProgressBar?.SetActive(false);
        if (_loadProgress is not null) _loadProgress.FillAmount = 0f;
        _progressNum = 0f;
        _loadLevelData = null;
        var iPhone = PlatformServices.Device.Platform == DevicePlatform.IPhone;
        btnExit?.SetActive(!iPhone);
        btnRestore?.SetActive(iPhone);
        // The weapon panel belongs to the hub; the title shows no weapon.
        UWeaponInfo.instance?.SceneObject.SetActive(false);
        base.OnWillShow();
    }

    protected override void Update()
    {
        if (_loadProgressBar is not { ActiveInHierarchy: true } || _loadLevelData is not { } level || _loadProgress is null) return;
        _progressNum = Home.NextProgress(_progressNum, level);
        _loadProgress.FillAmount = _progressNum;
        if (_loadProgressText is not null)
            _loadProgressText.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("LoadingBarLabel"), (int)(_loadProgress.FillAmount * 100f));
    }
}
