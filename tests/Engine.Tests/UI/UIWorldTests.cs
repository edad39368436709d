/*
 * Checks how interface roots register and draw, when labels are laid out again, and how toggle
 * groups follow changes in their members. Input and drawing both work on the same widget tree: a
 * host frame lays it out for input, and UIDrawing.Build brings it up to date again before giving
 * out commands. Tests therefore change something, run one of the two, and compare sizes, command
 * order or the identity of a kept layout.
 */
using Engine.Core;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Events;

namespace Engine.Tests.UI;

/// <summary>The per-host interface registry and the frame's shared, change-driven widget tree.</summary>
public class UIWorldTests
{
    [Theory]
    [InlineData(false)] // the root component switched off
    [InlineData(true)]  // the root's object deactivated
    public void A_root_switched_off_leaves_the_interface_and_gets_no_input_until_it_is_back(bool deactivateObject)
    {
        using var ui = new UIFixture();
        var clicks = 0;
        ui.Add<Widget>("Button").SceneObject.AddComponent<Button>().Clicked.Add(() => clicks++);
        // The fixture's input camera sits on the same object as the root. Deactivating the object
        // stops both, while disabling the component leaves the camera running, so the click must
        // then be lost because the root is no longer active.
        void SwitchRoot(bool on)
        {
            if (deactivateObject) ui.RootObject.SetActive(on);
            else ui.Root.Enabled = on;
        }

        SwitchRoot(false);
        ui.Click(UIFixture.ScreenOf(0, 0));
        Assert.Equal(0, clicks);
        Assert.Empty(UIRoot.ActiveRoots());

        SwitchRoot(true);
        ui.Click(UIFixture.ScreenOf(0, 0));
        Assert.Equal(1, clicks);
        Assert.Equal([ui.Root], UIRoot.ActiveRoots());
    }

    [Fact]
    public void Roots_draw_in_the_order_they_were_made_whatever_order_they_were_enabled_in()
    {
        using var ui = new UIFixture();
        var second = new SceneObject("Second Root").AddComponent<UIRoot>();
        ui.Add<Label>("First").Text = "first";
        var label = new SceneObject("Second");
        label.Transform.SetParent(second.Transform, false);
        label.AddComponent<Label>().Text = "second";

        // Turning the first root off and on makes it the last one enabled; an order based on
        // enabling would now draw "second" first.
        ui.Root.Enabled = false;
        ui.Root.Enabled = true;

        Assert.Equal(["first", "second"], UIDrawing.Build().Commands.Select(c => c.Text));
    }

    [Fact]
    public void A_text_changed_after_input_ran_this_frame_is_laid_out_before_drawing_and_moves_what_is_anchored_to_it()
    {
        using var ui = new UIFixture();
        var label = ui.Add<Label>("Name");
        label.Overflow = TextOverflow.ResizeFreely;
        label.Text = "Kestrel";
        var underline = ui.Add<Widget>("Underline");
        underline.UpdateAnchors = AnchorUpdate.OnUpdate;
        // Zero offsets on all four edges make the underline copy the label's rectangle, so its
        // width must follow the text.
        underline.SetAnchor(label.Transform, 0, 0, 0, 0);
        ui.Host.StepFrame(); // input collected and laid out the tree this frame
        var shortWidth = label.Width;

        label.Text = "Kestrel of the northern ridge";
        // No frame is stepped after the text change, so Build alone has to lay out the label first
        // and then what is anchored to it.
        UIDrawing.Build();

        // The new text has 29 characters against 7, so a factor of two holds without relying on
        // exact glyph widths.
        Assert.True(label.Width > shortWidth * 2, $"{label.Width} after {shortWidth}");
        Assert.Equal(label.Width, underline.Width, 3);
    }

    [Fact]
    public void A_label_lays_out_again_after_its_size_changes_and_not_otherwise()
    {
        using var ui = new UIFixture();
        var label = ui.Add<Label>("Caption");
        label.Overflow = TextOverflow.ResizeHeight;
        label.Size = new System.Numerics.Vector2(400, 20);
        label.Text = "A caption in two lines";
        ui.Host.StepFrame();
        Assert.Single(label.Lines);
        // Kept to compare by reference: the same list object after a frame means that no new
        // layout was made, which equal contents would not prove.
        var lines = label.Lines;

        ui.Host.StepFrame();
        Assert.Same(lines, label.Lines); // a steady frame keeps the last layout

        label.Width = 150;
        ui.Host.StepFrame();
        Assert.True(label.Lines.Count >= 2, $"{label.Lines.Count} lines");
        // ResizeHeight keeps the width and sets the height to one font size per line, so the
        // height follows the wrapping.
        Assert.Equal(label.Lines.Count * label.FontSize, label.Height, 3);
    }

    [Fact]
    public void A_text_that_comes_back_takes_its_last_layout_until_another_setting_changes()
    {
        using var ui = new UIFixture();
        var label = ui.Add<Label>("Readout");
        label.Size = new System.Numerics.Vector2(120, 24);
        label.Text = "80ft";
        ui.Host.StepFrame();
        var figure = label.Lines;
        label.Text = "-";
        ui.Host.StepFrame();
        // Shows that the label really switched to another layout, so getting the first list back
        // later means it was kept.
        Assert.Equal("-", label.Lines[0].Spans[0].Text);

        label.Text = "80ft";
        ui.Host.StepFrame();
        Assert.Same(figure, label.Lines);

        // The size changes before the text does, so the kept layout of "80ft" was made for another
        // size and must not come back.
        label.FontSize = 10f;
        label.Text = "-";
        ui.Host.StepFrame();
        label.Text = "80ft";
        ui.Host.StepFrame();
        Assert.NotSame(figure, label.Lines);
        Assert.Equal(10f, label.PrintedFontSize);
    }

    [Fact]
    public void A_toggle_group_stays_exclusive_as_toggles_change_group_and_go()
    {
        using var ui = new UIFixture();
        // Adds a toggle to the given group. Members of one group turn each other off, so the order
        // of the assignments below matters.
        Toggle Make(string name, int group)
        {
            var toggle = ui.Add<Widget>(name).SceneObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }
        var a = Make("A", 1);
        var b = Make("B", 1);
        var moved = Make("Moved", 2);
        var hidden = Make("Hidden", 1);
        var gone = Make("Gone", 1);

        moved.Value = true;
        // Moved joins while it is on. Membership has to follow the new group, or switching A on
        // would miss it.
        moved.Group = 1;
        a.Value = true;
        Assert.False(moved.Value); // joined group 1, so A turned it off

        hidden.Value = true; // turns A off
        hidden.SceneObject.SetActive(false);
        // Hidden is inactive at this point, so switching on another member of its group must pass
        // it by.
        gone.Value = true;
        Assert.True(hidden.Value); // a toggle on an inactive object keeps its state

        // The member that is on disappears here; switching B on must still work and leave B as the
        // only one on among the three checked.
        EngineObject.DestroyImmediate(gone.SceneObject);
        b.Value = true;
        Assert.Equal([false, true, false], new[] { a, b, moved }.Select(t => t.Value));
    }
}
