/*
 * Checks the button dialog, the networking tip and the loading popup on windows built by hand
 * under a WindowFixture. The constructor replaces the static localisation loader with the small
 * table below, and Dialog() wires labels with known starting captions, so each assertion can tell
 * a written caption from an untouched one. Timing tests show the window first and then step the
 * fixture's host, since closing rules are measured from the showing.
 */
using System.Text;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Menu;

namespace Game.Tests.UI;

public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// A bar inside a text separates its parts, and the rows run from two parts to five. The
    /// trailing comma leaves the Chinese column empty. Stray ends in an unclosed brace, which
    /// string.Format rejects.
    /// </summary>
    private const string Table = """
        KEY,English,Chinese
        Two,Title|Body {0},
        Three,Title|Yes|Body {0},
        Four,Title|Yes|No|Body {0},
        Five,Title|Yes|No|Body {0}|Extra,
        Stray,Title|Yes|Body {0} {,
        """;

    private readonly WindowFixture _ui = new();

    /// <summary>
    /// The fixture field is initialised before this body runs, so the loader is replaced after the
    /// fixture exists. Any other name gets null, which keeps the table the only text source offered
    /// here.
    /// </summary>
    public DialogTests() => Localization.loadFunction = name => name == Localization.LocalizationName ? Encoding.UTF8.GetBytes(Table) : null;

    // Title, confirm caption, cancel caption, cancel button shown, body; the captions start as "OK" and "Back", the cancel button shown.
    [Theory]
    [InlineData("Two", "Title", "OK", "Back", true, "Body 7")]
    [InlineData("Three", "Title", "Yes", "Back", false, "Body 7")]
    [InlineData("Four", "Title", "Yes", "No", true, "Body 7")]
    [InlineData("Five", "Title", "Yes", "No", true, "Body 7")]
    public void A_split_text_fills_title_captions_and_body_by_its_number_of_parts(string key, string title, string ok, string cancel, bool cancelShown, string body)
    {
        foreach (var format in new[] { false, true })
        {
            // A new dialog for each fill, because captions left by the first round would hide a
            // part the second one failed to write.
            var dialog = Dialog();
            if (format) dialog.SetInfoFormat(key, "7");
            else dialog.SetInfo(key, true, "7");

            Assert.Equal((title, ok, cancel, cancelShown, body),
                (dialog._title!.Text, dialog._buttonOk!.Text, dialog._buttonCancelLabel!.Text, dialog._buttonCancel!.ActiveSelf, dialog._content!.Text));
        }
    }

    [Fact]
    public void Outside_text_holding_a_separator_reshapes_the_dialog_only_under_the_plain_fill()
    {
        var plain = Dialog();
        plain.SetInfo("Three", true, "Bob|Eve");
        var formatted = Dialog();
        formatted.SetInfoFormat("Three", "Bob|Eve");

        // The plain fill formats before it splits: "Title|Yes|Body Bob|Eve" has four parts, so
        // "Body Bob" becomes the cancel caption, "Eve" the body, and the cancel button shows. The
        // other fill splits first, so the argument stays whole inside the third part.
        Assert.Equal(("Yes", "Eve", true), (plain._buttonOk!.Text, plain._content!.Text, plain._buttonCancel!.ActiveSelf));
        Assert.Equal(("Yes", "Body Bob|Eve", false), (formatted._buttonOk!.Text, formatted._content!.Text, formatted._buttonCancel!.ActiveSelf));
    }

    [Fact]
    public void A_text_that_does_not_format_is_logged_and_shown_as_it_stands()
    {
        var dialog = Dialog();
        using var capture = Log.Capture();

        dialog.SetInfo("Stray", true, "7");

        // The argument is dropped altogether: even the valid {0} stays, because formatting fails
        // for the text as a whole. The split still takes place, so only the last part is the body.
        Assert.Equal("Body {0} {", dialog._content!.Text);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("does not format", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_split_the_whole_text_is_the_body_under_an_empty_title()
    {
        var dialog = Dialog();
        dialog.SetInfo("Four", false, "7");
        // The argument is still filled in without the split; only the separators lose their
        // meaning.
        Assert.Equal(("", "Title|Yes|No|Body 7"), (dialog._title!.Text, dialog._content!.Text));
    }

    [Fact]
    public void A_minimum_view_time_holds_every_close_for_that_many_real_seconds_even_while_paused()
    {
        var dialog = Dialog();
        dialog._minViewTime = 2f;
        var confirms = 0;
        dialog.Confirm += () => confirms++;
        // Scaled time stands still from here on, so the two seconds can only run out on real time.
        Time.TimeScale = 0f;
        dialog.Show();

        _ui.Host.Step(1.0);
        // Confirm, close and the back key are each tried after 1.0 s, and confirm again at 1.9 s.
        // None may close the window, raise Confirm or leave a result behind.
        dialog.OnUpgrade();
        dialog.OnClose();
        _ui.PressBack();
        _ui.Host.Step(0.9);
        dialog.OnUpgrade();
        Assert.Equal((true, 0, ButtonDialogPopup.ResultType.None), (dialog.SceneObject.ActiveSelf, confirms, dialog.Result));

        _ui.Host.Step(0.2);
        // At 2.1 s the first call closes the dialog. The second finds it already closed and must
        // not raise Confirm again.
        dialog.OnUpgrade();
        dialog.OnUpgrade();

        Assert.Equal((false, 1, ButtonDialogPopup.ResultType.Confirm), (dialog.SceneObject.ActiveSelf, confirms, dialog.Result));
        // Showing the dialog again clears the earlier result, so a caller can't read a stale
        // Confirm.
        dialog.Show();
        Assert.Equal(ButtonDialogPopup.ResultType.None, dialog.Result);
    }

    [Fact]
    public void A_back_key_close_leaves_no_result_and_raises_nothing()
    {
        var dialog = Dialog();
        var raised = 0;
        // Both events feed one counter, so zero rules out either of them.
        dialog.Confirm += () => raised++;
        dialog.Cancel += () => raised++;
        dialog.Show();

        _ui.PressBack();

        Assert.Equal((false, 0, ButtonDialogPopup.ResultType.None), (dialog.SceneObject.ActiveSelf, raised, dialog.Result));
    }

    [Fact]
    public void The_networking_tip_calls_back_once_per_showing_however_often_it_is_dismissed()
    {
        var tip = WindowFixture.Window<NetworkingTipPopup>(_ui.Root, "Networking", seconds: 0.5f);
        tip._messageLabel = WindowFixture.Child("Message", tip.Transform).AddComponent<Label>();
        var calls = 0;

        tip.Show("No network", () => calls++);
        Assert.Equal("No network", tip._messageLabel.Text);
        tip.Dismiss();
        Assert.Equal(1, calls);
        // Stepping past the half second given to the window leaves room for a late second callback
        // before the repeated dismissal.
        _ui.Host.Step(1.0);
        tip.Dismiss();
        Assert.Equal(1, calls);

        // A new showing arms its callback afresh, which brings the total to 2.
        tip.Show("Again", () => calls++);
        tip.Dismiss();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void The_loading_popup_blocks_input_exactly_while_asked()
    {
        var loading = WindowFixture.Window<LoadingPopup>(_ui.Root, "Loading");
        loading._inputLocker = WindowFixture.Child("Locker", loading.Transform);
        // Unlocking first means that the active locker seen later can only come from the second
        // call.
        loading.SetLockInput(false);
        Assert.False(loading._inputLocker.ActiveSelf);
        loading.SetLockInput(true);
        Assert.True(loading._inputLocker.ActiveSelf);
    }

    /// <summary>
    /// Builds a dialog with the parts SetInfo writes to. "OK" and "Back" differ from the table's
    /// "Yes" and "No", so an unchanged caption is recognisable. The cancel label is a child of the
    /// dialog, not of the cancel button object.
    /// </summary>
    private ButtonDialogPopup Dialog()
    {
        var dialog = WindowFixture.Window<ButtonDialogPopup>(_ui.Root, "Dialog");
        Label Text(string name, string text)
        {
            var label = WindowFixture.Child(name, dialog.Transform).AddComponent<Label>();
            label.Text = text;
            return label;
        }
        dialog._title = Text("Title", "");
        dialog._content = Text("Content", "");
        dialog._buttonOk = Text("Ok", "OK");
        dialog._buttonCancel = WindowFixture.Child("Cancel", dialog.Transform);
        dialog._buttonCancelLabel = Text("CancelLabel", "Back");
        return dialog;
    }

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so every case gets
    /// its own fixture.
    /// </summary>
    public void Dispose() => _ui.Dispose();
}
