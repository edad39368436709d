/*
 * Checks which widget receives mouse input and what handlers can observe while an event runs.
 * Tests build widgets on a UIFixture, feed input through its helpers and compare what callbacks or
 * small recorder components collected. Input set on the host is read during a frame step, so an
 * input change has to be followed by a step. The click tests share TwoOverlappingButtons, whose
 * list keeps the names in firing order.
 */
using Engine.Core;
using Engine.UI;
using Engine.UI.Events;

namespace Engine.Tests.UI;

public class InputRoutingTests
{
    /// <summary>
    /// Builds two buttons whose centres lie 30 units apart, so x = 10 is on both, while x = -40 is
    /// on the lower one alone. The arrange callback sets depths or panels before the Button
    /// components are added. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (UIFixture Ui, Button Lower, Button Upper, List<string> Clicks) TwoOverlappingButtons(Action<Widget, Widget>? arrange = null)
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var lower = ui.Add<Widget>("Lower");
        var upper = ui.Add<Widget>("Upper", x: 30);
        arrange?.Invoke(lower, upper);
        var lowerButton = lower.SceneObject.AddComponent<Button>();
        var upperButton = upper.SceneObject.AddComponent<Button>();
        lowerButton.Clicked.Add(() => clicks.Add("lower"));
        upperButton.Clicked.Add(() => clicks.Add("upper"));
        return (ui, lowerButton, upperButton, clicks);
    }

    [Fact]
    public void A_click_lands_on_the_top_most_widget_and_not_the_one_under_it()
    {
        var (ui, _, _, clicks) = TwoOverlappingButtons((lower, upper) => upper.Depth = 1);
        // A deconstruction cannot carry a using, so this extra local disposes the host when the
        // test ends, even after a failed assertion.
        using var _ = ui;

        ui.Click(UIFixture.ScreenOf(10, 0));   // both rectangles hold this point
        ui.Click(UIFixture.ScreenOf(-40, 0));  // only the lower one does

        Assert.Equal(["upper", "lower"], clicks);
    }

    [Fact]
    public void A_higher_panel_wins_over_a_deeper_widget_in_a_lower_panel()
    {
        var (ui, _, _, clicks) = TwoOverlappingButtons((lower, upper) =>
        {
            lower.Depth = 50;
            lower.SceneObject.AddComponent<Panel>().Depth = 2;
            upper.SceneObject.AddComponent<Panel>().Depth = 1;
        });
        using var _ = ui;

        ui.Click(UIFixture.ScreenOf(10, 0));

        Assert.Equal(["lower"], clicks);
    }

    [Fact]
    public void An_input_camera_switched_off_blocks_every_click_until_it_is_on_again()
    {
        var (ui, _, _, clicks) = TwoOverlappingButtons();
        using var _ = ui;

        ui.Camera.Enabled = false;
        ui.Click(UIFixture.ScreenOf(-40, 0));
        ui.Click(UIFixture.ScreenOf(60, 0));
        Assert.Empty(clicks);

        ui.Camera.Enabled = true;
        ui.Click(UIFixture.ScreenOf(60, 0));
        Assert.Equal(["upper"], clicks);
    }

    [Fact]
    public void A_blocker_above_buttons_swallows_their_clicks()
    {
        var (ui, _, _, clicks) = TwoOverlappingButtons();
        using var _ = ui;
        // Depth 10 puts the blocker over both buttons, which keep their default depth here.
        ui.Add<InputBlocker>("Blocker").Depth = 10;

        ui.Click(UIFixture.ScreenOf(-40, 0));
        ui.Click(UIFixture.ScreenOf(300, 200));

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_disabled_button_runs_nothing_and_shows_its_disabled_colour()
    {
        var (ui, lower, _, clicks) = TwoOverlappingButtons();
        using var _ = ui;

        lower.IsEnabled = false;
        ui.Click(UIFixture.ScreenOf(-40, 0));

        Assert.Empty(clicks);
        Assert.Equal(lower.DisabledColor, lower.SceneObject.GetComponent<Widget>()!.Color);
    }

    [Fact]
    public void During_events_the_touch_id_and_the_object_under_it_are_known()
    {
        var (ui, lower, _, _) = TwoOverlappingButtons();
        using var _ = ui;
        var seen = new List<(int, SceneObject?)>();
        // One click runs both handlers once, hence two equal entries. The id and object are static
        // and hold for the running event: afterwards the id reads -1, so a handler must read them
        // while it runs.
        lower.Pressed += () => seen.Add((InputCamera.CurrentTouchId, InputCamera.CurrentObject));
        lower.Clicked.Add(() => seen.Add((InputCamera.CurrentTouchId, InputCamera.CurrentObject)));

        ui.Click(UIFixture.ScreenOf(-40, 0));

        Assert.Equal([(0, lower.SceneObject), (0, lower.SceneObject)], seen);
        Assert.Equal(-1, InputCamera.CurrentTouchId);
    }

    [Fact]
    public void Dragging_off_a_button_is_no_click_and_the_drag_reaches_the_nearest_handler_above()
    {
        var ui = new UIFixture();
        using var _ = ui;
        var list = ui.Add<DragRecorder>("List");
        // The item has a Button but no IDragHandler, so the drag has to climb from the item to its
        // parent, the list.
        var item = ui.Add<Widget>("Item", list.Transform);
        var clicks = 0;
        item.SceneObject.AddComponent<Button>().Clicked.Add(() => clicks++);

        ui.Drag(UIFixture.ScreenOf(0, 0), UIFixture.ScreenOf(0, 40));

        Assert.Equal(0, clicks);
        Assert.Equal("start", list.Events[0]);
        Assert.Equal("end", list.Events[^1]);
        // Five moves of 8 units add up to 40, so movement made before the drag was recognised must
        // not be lost.
        Assert.Equal(40f, list.Total.Y, 3);
    }

    [Fact]
    public void Every_screen_reading_the_back_key_in_the_same_frame_sees_it_released()
    {
        using var ui = new UIFixture();
        var screens = new[] { ui.Add<BackReader>("Popup A"), ui.Add<BackReader>("Popup B") };
        ui.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, true);
        // The key needs one frame held down, because a release is a change from down to up between
        // frames. Two frames follow the release, so a release reported for longer than one frame
        // would be counted twice.
        ui.Host.StepFrame();
        ui.Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, false);
        ui.Host.StepFrames(2);

        Assert.All(screens, s => Assert.Equal(1, s.Releases));
    }

    /// <summary>
    /// Polls the key in its own Update; if one reader used up the release, the other would stay at
    /// 0.
    /// </summary>
    private sealed class BackReader : Component
    {
        public int Releases { get; private set; }

        protected override void Update()
        {
            if (Input.GetKeyUp(Engine.Devices.KeyCode.Escape)) Releases++;
        }
    }

    private sealed class DragRecorder : Component, IDragHandler
    {
        public List<string> Events { get; } = [];

        public System.Numerics.Vector2 Total { get; private set; }

        public void OnDragStart() => Events.Add("start");

        public void OnDrag(System.Numerics.Vector2 delta)
        {
            Events.Add("drag");
            Total += delta;
        }

        public void OnDragEnd() => Events.Add("end");
    }
}
