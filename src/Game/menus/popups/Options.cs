using Engine.Core;
using Engine.UI;
using RARUDodav;

namespace Menu;

/// <summary>
/// The options popup: sound, music and kill-effect switches, the publisher user id, the language
/// list and the help and about texts. A language picked in the list waits for the confirm button,
/// so closing the popup any other way keeps the language the player had.
/// </summary>
public partial class Options : PopupWindow
{
    public Label? _uid;
    public SceneObject? _audioOn;
    public SceneObject? _audioOff;
    public SceneObject? _musicOn;
    public SceneObject? _musicOff;
    public SceneObject? _killEff;
    public SceneObject? _killEffOn;
    public SceneObject? _killEffOff;
    public SceneObject? _selectLanguageContent;
    public SceneObject? _selectLanguagePop;
    public Label? _selectLanguage;
    public List<SelectLanguageLabel> _selectLanguageList = [];
    public PanelHelpAndAbout? _panelHelpAndAbout;
    public SceneObject? _helpAndAbout;

    public bool beShowSelectLanguagePop;

    /// <summary>The language picked in the list, not yet applied.</summary>
    public string selectLanguage = "";

    private static bool DomesticEdition => UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo;

    [ByName]
    public void OnClickToAudioOn() => SetSound(() => App.AudioEnabled = true);

    [ByName]
    public void OnClickToAudioOff() => SetSound(() => App.AudioEnabled = false);

    [ByName]
    public void OnClickToMusicOn() => SetSound(() => App.MusicEnabled = true);

    [ByName]
    public void OnClickToMusicOff() => SetSound(() => App.MusicEnabled = false);

    [ByName]
    public void OnClickToKillEffOn() => SetSound(() => App.KillEffectEnabled = true);

    [ByName]
    public void OnClickToKillEffOff() => SetSound(() => App.KillEffectEnabled = false);

    [ByName]
    public void OnClickToChangeLanuage()
    {
        beShowSelectLanguagePop = !beShowSelectLanguagePop;
        Refresh();
    }

    /// <summary>The language entries' toggle callback: only an entry switched on counts.</summary>
    public void ToggleValueChanged()
    {
        if (Toggle.Current is not { Value: true } toggle) return;
        var entry = _selectLanguageList.Find(e => ReferenceEquals(e.Toggle, toggle));
        if (entry is null) return;
        beShowSelectLanguagePop = false;
        selectLanguage = entry.Language;
        Refresh();
    }

    [ByName]
    public void OnClickToConfirm()
    {
        if (selectLanguage.Length > 0)
        {
            Localization.language = selectLanguage;
            UPlayerUtils.Save(App.LocalizationLanguageKey, selectLanguage);
            Engine.Storage.Preferences.Save();
            RaiseLanguageSaved();
        }
        Dismiss();
    }

    [ByName]
    public void OnClickToHelp() => _panelHelpAndAbout?.Show("帮助", UCommon.HelpText);

    [ByName]
    public void OnClickToAbout() => _panelHelpAndAbout?.Show("关于", UCommon.AboutText);

    protected override void Awake()
    {
        base.Awake();
        foreach (var entry in _selectLanguageList) entry.Toggle?.Changed.Add(ToggleValueChanged);
    }

    protected override void OnWillShow()
    {
        beShowSelectLanguagePop = false;
        selectLanguage = Localization.language;
        if (_uid is not null) _uid.Text = Localization.Format("UID", UUser.UID);
        Refresh();
        base.OnWillShow();
    }

    private void SetSound(Action change)
    {
        change();
        beShowSelectLanguagePop = false;
        Refresh();
    }

    private void Refresh()
    {
        Pair(_audioOn, _audioOff, App.AudioEnabled);
        Pair(_musicOn, _musicOff, App.MusicEnabled);
        _killEff?.SetActive(SDKInit.KillEffectShowEnable);
        Pair(_killEffOn, _killEffOff, App.KillEffectEnabled);

        _selectLanguageContent?.SetActive(!DomesticEdition);
        _selectLanguagePop?.SetActive(beShowSelectLanguagePop);
        foreach (var entry in _selectLanguageList)
        {
            var chosen = entry.Language == selectLanguage;
            // Quietly, so the refresh does not read as the player picking an entry.
            entry.Toggle?.Set(chosen, notify: false);
            if (chosen && _selectLanguage is not null && entry.LanguageLabel is { } name) _selectLanguage.Text = name.Text;
        }
        _helpAndAbout?.SetActive(DomesticEdition);
    }

    // Each switch shows the button that flips it: "on" while the setting is off.
    private static void Pair(SceneObject? on, SceneObject? off, bool enabled)
    {
        on?.SetActive(!enabled);
        off?.SetActive(enabled);
    }
}
