/*
 * Exercises the Localization table from loading to display: column selection, key variants,
 * edition rules, stored choice, the single-language fallback text and the refresh of labels. Start
 * swaps in a loader that serves a small table from memory, and the first lookup or language
 * selection then loads it. The chosen language is also kept in Preferences under "Language", which
 * the game's table and a separate LocalizationTables instance share, so a choice made through one
 * shows up in the other.
 */
using System.Text;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Data;

public class LocalizationTests
{
    /// <summary>
    /// "Buy Mobile", "PriceIOS" and "PriceGoogle" are variants of the plain keys "Buy" and "Price".
    /// The Title row stops after English, which gives the tests a key that exists without a Chinese
    /// text.
    /// </summary>
    private const string Table = """
        KEY,English,Chinese
        Play,Play,开始
        Buy,Buy,购买
        Buy Mobile,Tap to buy,点击购买
        Price,Price,价格
        PriceIOS,Domestic price,国内价格
        PriceGoogle,Google price,谷歌价格
        Title,Title
        """;

    private static TestHost Start(string table = Table, APP_Version? edition = null)
    {
        var host = new TestHost();
        // Any name but the table's own gives null, so no single-language text can stand in for the
        // table. The loader has to be in place before the first lookup.
        Localization.loadFunction = name => name == Localization.LocalizationName ? Encoding.UTF8.GetBytes(table) : null;
        // The edition comes from a UserAppraiseScoreManager in the scene; with a null edition none
        // is added.
        if (edition is { } e) new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = e;
        return host;
    }

    [Fact]
    public void The_selected_column_gives_the_text_and_a_row_without_it_gives_the_key_but_exists()
    {
        using var host = Start();
        Localization.language = "Chinese";

        Assert.Equal("开始", Localization.Get("Play"));
        Assert.Equal("Title", Localization.Get("Title"));
        Assert.True(Localization.Exists("Title"));
        Assert.True(Localization.Exists("Buy"));
        Assert.False(Localization.Exists("Nothing"));
        Assert.Equal("Nothing", Localization.Get("Nothing"));
        Assert.Equal(["English", "Chinese"], Localization.knownLanguages);
        Assert.Equal("Chinese", Preferences.GetString("Language"));
    }

    // " Mobile" first, then "IOS" in the domestic editions, then "Google" with Google billing, then the key.
    [Theory]
    [InlineData(APP_Version.AdEdition, false, "Price")]
    [InlineData(APP_Version.DomesticAndroid, false, "Domestic price")]
    [InlineData(APP_Version.DomesticAndroidPromo, true, "Domestic price")]
    [InlineData(APP_Version.IOS, true, "Google price")]
    [InlineData(APP_Version.PaidOnlyEdition, false, "Price")]
    public void Key_variants_are_tried_in_order(APP_Version edition, bool googleBilling, string price)
    {
        using var host = Start(edition: edition);
        SDKInit.BeUseGoogleCharges = googleBilling;

        // DomesticAndroidPromo with Google billing qualifies for both PriceIOS and PriceGoogle and
        // gets the domestic price, so the order decides. APP_Version.IOS gets the Google price: it
        // does not count as a domestic edition, despite the suffix.
        Assert.Equal(price, Localization.Get("Price"));
        // The " Mobile" variant wins in every edition of the rows above, with or without Google
        // billing.
        Assert.Equal("Tap to buy", Localization.Get("Buy"));
    }

    [Theory]
    [InlineData(APP_Version.DomesticAndroid, "Japanese", "Chinese")]
    [InlineData(APP_Version.DomesticAndroidPromo, "English", "English")]
    [InlineData(APP_Version.AdEdition, "Chinese", "Chinese")]
    public void The_domestic_editions_turn_every_language_but_English_into_Chinese(APP_Version edition, string chosen, string selected)
    {
        using var host = Start(edition: edition);
        Localization.language = chosen;

        Assert.Equal(selected, Localization.language);
        // What is stored is the language after the edition rule: choosing Japanese in
        // DomesticAndroid stores "Chinese".
        Assert.Equal(selected, Preferences.GetString("Language"));
    }

    [Fact]
    public void A_language_the_table_lacks_keeps_the_table_and_the_language_in_use()
    {
        using var host = Start();
        using var log = Log.Capture();
        // Chinese is the second column, so keeping it can be told apart from falling back to the
        // first one.
        Localization.language = "Chinese";

        Localization.language = "Klingon";

        Assert.Equal("Chinese", Localization.language);
        Assert.Equal("开始", Localization.Get("Play"));
        Assert.True(log.Contains(LogLevel.Warning, "no language 'Klingon'"));
    }

    [Fact]
    public void A_stored_choice_the_table_lacks_falls_back_to_its_first_language()
    {
        using var host = Start();
        // Written straight to Preferences, past the language setter. The lookup below loads the
        // table, finds no Klingon column and settles on English, the first one.
        Preferences.SetString("Language", "Klingon");

        Assert.Equal("Play", Localization.Get("Play"));
        Assert.Equal("English", Localization.language);
    }

    [Fact]
    public void Without_the_table_the_single_language_text_named_after_the_language_is_used()
    {
        using var host = new TestHost();
        // Spaces around "=" are trimmed, the two characters \n become a line break, a line without
        // "=" does not stop the reading, and the later Play replaces the earlier one.
        var legacy = "// menu texts\nPlay = Jouer\nQuit=Quitter\\nmaintenant\nbroken line\nPlay = Jouer !\n";
        // The table's name gets null here, which makes the loader be asked for the language's name
        // instead.
        Localization.loadFunction = name => name == "French" ? Encoding.UTF8.GetBytes(legacy) : null;

        Localization.language = "French";

        Assert.Equal("Jouer !", Localization.Get("Play"));
        Assert.Equal("Quitter\nmaintenant", Localization.Get("Quit"));
        Assert.True(Localization.Exists("Quit"));
        Assert.Equal(["French"], Localization.knownLanguages);
    }

    [Fact]
    public void A_selection_refreshes_localized_labels_and_the_time_texts_language()
    {
        using var host = Start();
        Localization.ConnectInterface();
        var ui = new SceneObject("UI");
        ui.AddComponent<UIRoot>();
        var caption = new SceneObject("Caption");
        caption.Transform.SetParent(ui.Transform, false);
        var label = caption.AddComponent<Label>();
        caption.AddComponent<Localize>().Key = "Play";
        // Setting the key fills the label at once; no frame is stepped here or after the language
        // change.
        Assert.Equal("Play", label.Text);

        Localization.language = "Chinese";

        Assert.Equal("开始", label.Text);
        // 65 seconds are 1 minute and 5 seconds; the zero days and hours are still written out.
        Assert.Equal("0天0时1分5秒", Utils.FormatTimeSpanByPVP(TimeSpan.FromSeconds(65)));
    }

    [Fact]
    public void A_second_system_text_is_localized_by_its_key_or_by_its_own_text()
    {
        using var host = Start();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.CanvasUI.Canvas>();
        // The first text has only a key, the second only its own text, which then serves as the
        // key.
        var byKey = Text(canvas, "Title", "", "Buy");
        var byText = Text(canvas, "Caption", "Play", "");
        // The first texts are filled in during a frame, whereas the later language change takes
        // effect without one.
        host.StepFrame();
        Assert.Equal(("Tap to buy", "Play"), (byKey.Text, byText.Text));

        Localization.language = "Chinese";

        Assert.Equal(("点击购买", "开始"), (byKey.Text, byText.Text));
    }

    private static Engine.UI.CanvasUI.CanvasText Text(SceneObject canvas, string name, string text, string key)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(canvas.Transform, false);
        var label = obj.AddComponent<Engine.UI.CanvasUI.CanvasText>();
        label.Text = text;
        obj.AddComponent<UGUILocalize>().key = key;
        return label;
    }

    [Fact]
    public void The_second_systems_table_has_no_edition_rules_and_keeps_the_first_of_a_repeated_key()
    {
        using var host = Start(Table + "\nPlay,Again,再来", edition: APP_Version.DomesticAndroid);
        using var log = Log.Capture();
        var twin = new LocalizationTables("Twin", gameTable: false) { Loader = _ => Encoding.UTF8.GetBytes(Table + "\nPlay,Again,再来") };

        // Under the DomesticAndroid rule Japanese would become Chinese and give 开始; this table has
        // no such rule.
        twin.Language = "Japanese";
        Assert.Equal("Play", twin.Get("Play"));
        twin.Language = "Chinese";

        // Price stays 价格 because the PriceIOS variant is not tried here, while the game's table
        // below picks it.
        Assert.Equal(("开始", "价格"), (twin.Get("Play"), twin.Get("Price")));
        Assert.True(log.Contains(LogLevel.Error, "Unable to add 'Play' to the Localization dictionary.\n"));
        // The game's table reads the shared "Language" the twin stored, and lets the later row win.
        Assert.Equal(("再来", "国内价格"), (Localization.Get("Play"), Localization.Get("Price")));
    }

    [Fact]
    public void A_repeated_key_replaces_the_earlier_row_with_a_warning()
    {
        using var host = Start("KEY,English\nPlay,First\nPlay,Second\n");
        // Opened before the lookup, because the lookup is what reads the table and logs the
        // warning.
        using var log = Log.Capture();

        Assert.Equal("Second", Localization.Get("Play"));
        Assert.True(log.Contains(LogLevel.Warning, "Localization key 'Play' is already present"));
    }
}
