using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

/// <summary>
/// The popup that announces a new experience level reached in the mission, then shows the energy
/// refill that comes with it. It is queued by the level's screen manager and tells it when it closes.
/// </summary>
public class LevelUp : Component
{
    public Label? _levelCounter;
    public SceneObject? _levelUpFX;
    public Framework.AudioClipInfo? _levelUpClip;
    public float _levelUp2Delay = 0.6f;
    public Framework.AudioClipInfo? _levelUpClip2;
    public Menu.GetRewardPopup? _getRewardPop;

    public void SetInfo(int newLevel, int hardCurrencyReward)
    {
        _ = hardCurrencyReward;
        if (_levelCounter.IsAlive())
            _levelCounter.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("CurrentUpgradeLevel"), newLevel.ToString(CultureInfo.CurrentCulture));
        GameScreen.HudWidgets.SetActive(_levelUpFX, false);
    }

    [ByName]
    public void OnLevelUpTweenEnded() => GameScreen.HudWidgets.SetActive(_levelUpFX, true);

    /// <summary>Closes the popup, which lets the next queued one show, and lists the refilled energy.</summary>
    [ByName]
    public void OnShowReward()
    {
        SceneObject.SetActive(false);
        var energy = App.User?.MaxEnergy ?? 0;
        _getRewardPop?.Show([new KivItemData(ItemID.Energy, energy)], () => SceneObject.SetActive(false), false, false, false, false);
    }

    protected override void Start() => StartRoutine(PlaySounds());

    protected override void OnDisable() => PopupSounds.ReportClosed();

    private IEnumerator PlaySounds()
    {
        PopupSounds.PlayOnce(this, _levelUpClip);
        yield return Wait.Seconds(_levelUp2Delay);
        PopupSounds.PlayOnce(this, _levelUpClip2);
    }
}
