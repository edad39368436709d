using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

/// <summary>
/// The popup that announces the region the mission opened: two sounds, then its continue button.
/// It is queued by the level's screen manager and tells it when it closes.
/// </summary>
public class NewCityPopup : Component
{
    public Label? _cityName;
    public SceneObject? _cityFX;
    public SceneObject? _buttonTap;
    public Framework.AudioClipInfo? _titleClip;
    public float _levelUp2Delay = 0.7f;
    public Framework.AudioClipInfo? _cityClip;

    /// <summary>The region's title, already localized: the lookup gives back a text that is no key.</summary>
    public void SetInfo(string cityName)
    {
        if (_cityName.IsAlive()) _cityName.Text = Localization.Get(cityName);
    }

    [ByName]
    public void OnTap() => SceneObject.SetActive(false);

    protected override void Start() => StartRoutine(Appear());

    protected override void OnDisable() => PopupSounds.ReportClosed();

    private IEnumerator Appear()
    {
        PopupSounds.PlayOnce(this, _titleClip);
        yield return Wait.Seconds(_levelUp2Delay);
        PopupSounds.PlayOnce(this, _cityClip);
        yield return Wait.Seconds(_levelUp2Delay);
        GameScreen.HudWidgets.SetActive(_buttonTap, true);
    }
}
