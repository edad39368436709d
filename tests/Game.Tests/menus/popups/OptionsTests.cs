/*
 * Drives the options popup of the booted menus through its own click handlers and checks the
 * language in use, the stored choice and the switches. Open presses the top bar's button and steps
 * the host, and the other helpers then act on the popup that the PanelControl singleton holds.
 * Each test case gets a new instance of the class, and so a fresh fixture and a fresh count of
 * language saves. That count hangs on a static event, so the constructor subscribes and Dispose
 * must unsubscribe.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The options popup in the booted menus: switches, the language list and its confirm, and the rows each edition shows.</summary>
public sealed class OptionsTests : IDisposable
{
    private readonly MenusFixture _menus = new();
    private int _saved;

    public OptionsTests() => Options.LanguageSaved += OnSaved;

    public void Dispose()
    {
        // The event is static and outlives this instance; left in place, the handler would still
        // run when later tests save a language.
        Options.LanguageSaved -= OnSaved;
        _menus.Dispose();
    }

    private static Options Popup => PanelControl.Instance!._options!;

    /// <summary>
    /// The fallback makes a language that was never stored read as "", which the rows that save
    /// nothing expect.
    /// </summary>
    private static string StoredLanguage => UPlayerUtils.GetString(global::App.LocalizationLanguageKey, "");

    private void OnSaved() => _saved++;

    private void Open()
    {
        PanelControl.Instance!._topBarUI!.OnClickToOption();
        _menus.Host.Step(1.0);
    }

    // As a player does: open the list, then tap the entry.
    private static void Pick(string language)
    {
        // The button is pressed only while the list is closed, so picking works from either state.
        if (!Popup.beShowSelectLanguagePop) Popup.OnClickToChangeLanuage();
        Popup._selectLanguageList.Single(e => e.Language == language).Toggle!.OnClick();
    }

    // How the popup is left, then the language in use, the stored choice and how often the change was announced.
    [Theory]
    [InlineData("pick Chinese, close", "English", "", 0)]
    [InlineData("confirm as opened", "English", "English", 1)]
    [InlineData("pick Chinese, confirm", "Chinese", "Chinese", 1)]
    [InlineData("empty choice, confirm", "English", "", 0)]
    public void Only_the_confirm_button_applies_and_saves_a_language(string how, string language, string stored, int announced)
    {
        // Set before opening, because the popup takes its starting choice from the language in
        // use.
        Localization.language = "English";
        Open();
        // The case text doubles as the script: its start selects the preparation and its end the
        // way out. "pick Chinese, close" picks and dismisses, while "confirm as opened" matches
        // neither start and goes straight to the confirm button.
        if (how.StartsWith("pick", StringComparison.Ordinal)) Pick("Chinese");
        if (how.StartsWith("empty", StringComparison.Ordinal)) Popup.selectLanguage = "";
        if (how.EndsWith("close", StringComparison.Ordinal)) Popup.Dismiss();
        else Popup.OnClickToConfirm();
        _menus.Host.Step(1.0);

        // Confirming the unchanged language still stores and announces it, hence the count of 1 in
        // that row; an empty choice leaves all three values alone.
        Assert.Equal((language, stored, announced), (Localization.language, StoredLanguage, _saved));
        Assert.False(Popup.SceneObject.ActiveSelf);
        // The next showing starts from the language in use, whatever was picked before.
        Open();
        Assert.Equal(language, Popup.selectLanguage);
    }

    [Fact]
    public void Picking_an_entry_closes_the_list_and_names_it_and_a_sound_switch_closes_the_list_too()
    {
        Open();
        Popup.OnClickToChangeLanuage();
        Assert.True(MenusFixture.Shown(Popup._selectLanguagePop));
        Popup._selectLanguageList.Single(e => e.Language == "Chinese").Toggle!.OnClick();
        Assert.False(MenusFixture.Shown(Popup._selectLanguagePop));
        Assert.Equal(("Chinese", "中文"), (Popup.selectLanguage, Popup._selectLanguage!.Text));
        // Exactly two entries in list order, with Chinese second, so this also proves that the
        // English toggle went off.
        Assert.Equal([false, true], Popup._selectLanguageList.Select(e => e.Toggle!.Value));

        // The pick closed the list, so it is reopened to give the sound switch something to close.
        Popup.OnClickToChangeLanuage();
        Popup.OnClickToAudioOff();
        Assert.False(MenusFixture.Shown(Popup._selectLanguagePop));
        Assert.False(global::App.AudioEnabled);
        // The switch now offers the way back.
        Assert.Equal((true, false), (MenusFixture.Shown(Popup._audioOn), MenusFixture.Shown(Popup._audioOff)));
        Popup.OnClickToMusicOff();
        Assert.False(global::App.MusicEnabled);
        Assert.Equal((true, false), (MenusFixture.Shown(Popup._musicOn), MenusFixture.Shown(Popup._musicOff)));
    }

    // Edition, then the language row and the help and about row.
    [Theory]
    [InlineData(APP_Version.AdEdition, true, false)]
    [InlineData(APP_Version.PaidOnlyEdition, true, false)]
    [InlineData(APP_Version.DomesticAndroid, false, true)]
    [InlineData(APP_Version.IOS, true, false)]
    [InlineData(APP_Version.DomesticAndroidPromo, false, true)]
    public void The_rows_follow_the_edition(APP_Version edition, bool language, bool helpAndAbout)
    {
        // The edition is set before the popup opens, so that the rows are laid out for it.
        new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = edition;
        Open();
        Assert.Equal((language, helpAndAbout), (MenusFixture.Shown(Popup._selectLanguageContent), MenusFixture.Shown(Popup._helpAndAbout)));
        Assert.Equal(Localization.Format("UID", RARUDodav.UUser.UID), Popup._uid!.Text);
        // Keeps the comparison above from passing on an empty id.
        Assert.NotEqual("", RARUDodav.UUser.UID);

        // Called in every edition, including those that hide the help and about row, since the
        // handler is invoked directly.
        Popup.OnClickToAbout();
        Assert.Equal(("关于", RARUDodav.UCommon.AboutText), (Popup._panelHelpAndAbout!._title!.Text, Popup._panelHelpAndAbout._message!.Text));
        Assert.True(Popup._panelHelpAndAbout.SceneObject.ActiveInHierarchy);
    }
}
