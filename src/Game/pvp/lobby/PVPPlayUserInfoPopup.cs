using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using GameScreen;

namespace Menu;

/// <summary>
/// The in-match score board popup. Opened from the HUD it is a plain board with a close button;
/// opened at the player's death it counts down to the free relive and offers a paid one at once.
/// </summary>
public class PVPPlayUserInfoPopup : PopupWindow
{
    // The countdown starts a little after the controller's, so the controller's relive always comes first.
    public const float ReliveWait = 0.3f;

    public SceneObject? _titleByScore;
    public SceneObject? _titleByRelive;
    public Button? _dismissBtn;
    public SceneObject? _reliveBG;
    public Label? _reliveDownTimeLabel;
    public SceneObject? _btnRelive;
    public BuyPanel? _buyPanel;
    public PVPPlayUserInfoContent? _userInfoContent;
#pragma warning disable IDE1006 // the scene's own name
    public bool beRelivePop;
#pragma warning restore IDE1006
    public float _reliveDownTime;

    private Routine? _countdown;

    public void Show(bool beRelive, float reliveDownTime)
    {
        beRelivePop = beRelive;
        _reliveDownTime = reliveDownTime;
        Show();
        Refresh();
        if (!beRelive) return;
        if (_countdown is not null) StopRoutine(_countdown);
        _countdown = StartRoutine(ReliveDownTime());
        if (_reliveDownTimeLabel.IsAlive()) _reliveDownTimeLabel.Text = reliveDownTime.ToString(CultureInfo.CurrentCulture);
    }

    public void Refresh()
    {
        HudWidgets.SetActive(_titleByScore, !beRelivePop);
        HudWidgets.SetActive(_titleByRelive, beRelivePop);
        HudWidgets.SetActive(_btnRelive, beRelivePop);
        HudWidgets.SetActive(_reliveBG, beRelivePop);
        if (_dismissBtn.IsAlive()) _dismissBtn.IsEnabled = !beRelivePop;
        _userInfoContent?.Refresh();
    }

    /// <summary>The paid relive: the buy panel's price in diamonds brings the player back at once.</summary>
    [ByName]
    public void OnClickToRelive()
    {
        // The controller may have relived the player while the popup was still closing.
        if (PVPLevelController.Instance?._pvpPlayer is not { dead: true })
        {
            CloseRelive();
            return;
        }
        var price = _buyPanel?.Item?.HardCurrencyCost ?? 0;
        if ((App.User?.HardCurrency ?? 0) < price)
        {
            TipsManager.Instance?.ShowTips(Localization.Get("PVPPlayerReliveFailTip"));
            return;
        }
        _buyPanel?.BuyAny(result =>
        {
            if (result == Store.BuyResult.Succeeded) DoRelive();
        });
    }

    public void DoRelive()
    {
        CloseRelive();
        PVPLevelController.Instance?.PlayerRelive();
    }

    /// <summary>The controller brought the player back: the relive popup has nothing left to offer.</summary>
    public void OnPlayerRelived()
    {
        if (beRelivePop && SceneObject.ActiveSelf) CloseRelive();
    }

    private void CloseRelive()
    {
        if (_countdown is not null) StopRoutine(_countdown);
        _countdown = null;
        HudWidgets.SetActive(_reliveBG, false);
        Dismiss();
    }

    // Scaled time: a game held at time scale 0 holds the countdown too.
    private IEnumerator ReliveDownTime()
    {
        yield return Wait.RealSeconds(ReliveWait);
        while (_reliveDownTime >= 0f)
        {
            _reliveDownTime -= Time.DeltaTime;
            if (_reliveDownTimeLabel.IsAlive()) _reliveDownTimeLabel.Text = ((int)_reliveDownTime + 1).ToString(CultureInfo.CurrentCulture);
            yield return null;
        }
        _countdown = null;
        Dismiss();
        HudWidgets.SetActive(_reliveBG, false);
    }
}
