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
public class PanelHome : TitleScreen
{
    public new const string PanelName = "Home";

    private static readonly RunValue<bool> _beLogoAni = new(true);
    private static readonly RunValue<bool> _beLoadLevelProgress = new(false);

    public Animator? _logoAni;
    public RawImage? _homePicture;
    public SceneObject? _fireEffect1;
    public SceneObject? _fireEffect2;
    public SceneObject? _fireEffect3;

    private bool _beShowLogoAni;

#pragma warning disable IDE1006 // named as the title screen's own flags
    /// <summary>The logo entrance has not played in this run.</summary>
    public static bool beLogoAni => _beLogoAni.Value;

    /// <summary><see cref="SetLoadLevelProgress"/> was already used in this run.</summary>
    public static bool beLoadLevelProgress => _beLoadLevelProgress.Value;
#pragma warning restore IDE1006

    public bool BeShowLogoAni => _beShowLogoAni;

    /// <summary>Swaps the start button for the download bar of <paramref name="level"/> (or back); only the first call of a run counts.</summary>
    public void SetLoadLevelProgress(bool beLoad, LevelData? level) => SwapStartForDownload(_beLoadLevelProgress, beLoad, level);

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
    public void OnClickToWatchVideo() => PlayMenuVideo(() => PanelControl.Instance?._getRewardPop);

    [ByName]
    public void OnClickToFacebookConnect() => ShareForReward(() => PanelControl.Instance?._getRewardPop, _facebookButton);

    protected override void OnWillShow()
    {
        WriteUID();
        _watchVideoButton?.SetActive(App.ShowVideoBonusOnMenu);
        _fireEffect1?.SetActive(false);
        _fireEffect2?.SetActive(false);
        _fireEffect3?.SetActive(false);
        // The entrance plays at once here: this interface has no loading indicator to wait for.
        _beShowLogoAni = _beLogoAni.Value;
        _beLogoAni.Value = false;
        _logoAni?.Play(_beShowLogoAni ? HomeLogoControl.AppearState : HomeLogoControl.IdleState, 0, 0f);
        QueueHomePicture();
        _facebookButton?.SetActive(!ADControl.BeHasFacebook);
        ResetLoadProgress();
        var iPhone = PlatformServices.Device.Platform == DevicePlatform.IPhone;
        btnExit?.SetActive(!iPhone);
        btnRestore?.SetActive(iPhone);
        // The weapon panel belongs to the hub; the title shows no weapon.
        UWeaponInfo.instance?.SceneObject.SetActive(false);
        base.OnWillShow();
    }

    protected override void Update() => AdvanceLoadProgress();
}
