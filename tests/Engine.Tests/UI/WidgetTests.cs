/*
 * Checks the interactive widgets end to end: mouse and keyboard input goes in through the fixture,
 * and values, callbacks and visible results are compared. Shared callbacks find their sender
 * through a static Current property, which is set while the callback runs. Helpers such as Click
 * step the frames themselves, but text and key changes need an explicit StepFrame.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_toggle_group_keeps_one_on_and_reports_which_toggle_fired()
    {
        using var ui = new UIFixture();
        var toggles = new[] { -200f, 0f, 200f }.Select((x, i) =>
        {
            var toggle = ui.Add<Widget>("Option" + i, x: x).SceneObject.AddComponent<Toggle>();
            toggle.Group = 7;
            return toggle;
        }).ToArray();
        // Switched on before the handlers are added, so this change is not in the heard list.
        toggles[0].Value = true;
        var heard = new List<string>();
        foreach (var t in toggles) t.Changed.Add(() => heard.Add($"{Toggle.Current!.Name}={Toggle.Current.Value}"));

        ui.Click(UIFixture.ScreenOf(200, 0));
        ui.Click(UIFixture.ScreenOf(200, 0)); // the one that is on stays on

        // The toggle that goes off reports before the one that goes on. The second click adds
        // nothing, because a group member that is on cannot be clicked off.
        Assert.Equal(["Option0=False", "Option2=True"], heard);
        Assert.Equal([false, false, true], toggles.Select(t => t.Value));
        Assert.Null(Toggle.Current);
    }

    [Fact]
    public void A_toggle_outside_a_group_flips_and_shows_its_active_sprite()
    {
        using var ui = new UIFixture();
        var box = ui.Add<Widget>("Box");
        var check = ui.Add<Widget>("Check", box.Transform);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.ActiveSprite = check;
        // Sets a known start state without running callbacks, so the first click has to turn the
        // toggle on.
        toggle.Set(false, notify: false);

        ui.Click(UIFixture.ScreenOf(0, 0));
        Assert.True(toggle.Value);
        Assert.Equal(1f, check.Alpha);

        ui.Click(UIFixture.ScreenOf(0, 0));
        Assert.False(toggle.Value);
        Assert.Equal(0f, check.Alpha);
    }

    [Fact]
    public void A_slider_takes_its_value_from_where_it_is_pressed_and_dragged()
    {
        using var ui = new UIFixture();
        var bar = ui.Add<Widget>("Bar");
        bar.Width = 200;
        bar.Height = 20;
        var thumb = ui.Add<Widget>("Thumb", bar.Transform);
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Thumb = thumb.Transform;
        var values = new List<float>();
        slider.Changed.Add(() => values.Add(ProgressBar.Current!.Value));

        // The bar spans -100 to 100, so a press at -50 gives (-50 + 100) / 200 = 0.25. The move to
        // 150 lies past the end, so the value stops at 1 and the thumb at the bar's edge, x = 100.
        ui.Press(UIFixture.ScreenOf(-50, 0));
        ui.MoveTo(UIFixture.ScreenOf(150, 0));
        ui.Release();

        Assert.Equal(0.25f, values[0], 3);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(100f, thumb.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_text_field_takes_typing_up_to_its_limit_and_submits_on_return()
    {
        using var ui = new UIFixture();
        var box = ui.Add<Widget>("Field");
        var label = ui.Add<Label>("Text", box.Transform);
        var field = box.SceneObject.AddComponent<InputField>();
        field.CharacterLimit = 5;
        field.DefaultText = "Name";
        string? submitted = null;
        field.Submitted.Add(() => submitted = InputField.Current!.Value);
        // The default text shows while the field is empty and not selected; it is not the field's
        // value.
        Assert.Equal("Name", label.Text);

        ui.Click(UIFixture.ScreenOf(0, 0));
        // The click has selected the field. Only five of the six characters fit, and the label
        // adds a "|" as the caret, which is not part of the value.
        ui.Host.Engine.Input.AddText("Sniper");
        ui.Host.StepFrame();
        Assert.Equal("Snipe|", label.Text);

        ui.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Backspace, true);
        ui.Host.StepFrame();
        ui.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Backspace, false);
        ui.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Return, true);
        // Return submits the value left after the backspace and ends the selection, so the label
        // loses its caret.
        ui.Host.StepFrame();

        Assert.Equal("Snip", submitted);
        Assert.False(field.IsSelected);
        Assert.Equal("Snip", label.Text);
    }
}
