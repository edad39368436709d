/*
 * Pins down when a Window raises WillShow, Shown, WillDismiss and Dismissed, and which tweens it
 * waits for. Each table row builds a window and plays a script of calls and frames, and the theory
 * compares the events logged on the way with one expected string. Two separate facts cover how the
 * window picks its tweens and what becomes of a tween it did not pick. Every test makes its own
 * fixture, so no window or log carries over between them.
 */
using Engine.Core;
using Engine.UI.Tweening;
using Menu;

namespace Game.Tests.UI;

public class WindowTests
{
    /// <summary>One row of the order of events: a window set up, a script of calls and frames (a "|" in the log marks each step), and the log expected.</summary>
    public sealed record Row(string Name, Func<WindowFixture, Window> Build, Action<WindowFixture, Window, List<string>> Play, string Expected)
    {
        /// <summary>
        /// The text generated for a record would list both delegates and the expected log; the name
        /// alone identifies a failing row.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Has to outlast two frames: the row that shows again during a dismissal steps two and expects
    /// no Dismissed by then.
    /// </summary>
    private const float Slide = 0.1f;

    /// <summary>
    /// A step that raises nothing leaves two bars side by side. In the first row Show logs
    /// WillShow, thirty frames log nothing and Dismiss logs both its events, giving "WillShow | |
    /// WillDismiss Dismissed".
    /// </summary>
    public static TheoryData<Row> Rows =>
    [
        new("no tween: shown never reported, one Dismissed",
            ui => WindowFixture.Window<Window>(ui.Root, "Plain"),
            (ui, w, log) => { w.Show(); Mark(log); ui.Host.StepFrames(30); Mark(log); w.Dismiss(); },
            "WillShow | | WillDismiss Dismissed"),
        new("reversed dismissal: Dismissed twice once the tween is back",
            ui => WindowFixture.Window<Window>(ui.Root, "Sliding", Slide),
            (ui, w, log) => { w.Show(); Mark(log); Settle(ui, w); Mark(log); w.Dismiss(); Mark(log); Settle(ui, w); },
            "WillShow | Shown | WillDismiss | Dismissed Dismissed"),
        new("show during a reversed dismissal turns it back without any Dismissed",
            ui => WindowFixture.Window<Window>(ui.Root, "Sliding", Slide),
            (ui, w, log) => { w.Show(); Settle(ui, w); Mark(log); w.Dismiss(); ui.Host.StepFrames(2); Mark(log); w.Show(); Mark(log); Settle(ui, w); },
            "WillShow Shown | WillDismiss | WillShow | Shown"),
        new("not reversed: the tweens jump to their start and the window hides at once",
            ui => Built(WindowFixture.Window<Window>(ui.Root, "Snapping", Slide), w => w.PlayReverseOnDismiss = false),
            (ui, w, log) => { w.Show(); Settle(ui, w); Mark(log); w.Dismiss(); Mark(log); log.Add($"factor={w.Tweeners[0].TweenFactor}"); },
            "WillShow Shown | WillDismiss Dismissed | factor=0"),
        new("a zero-length hooked tween finishes inside each call",
            ui => WindowFixture.Window<Window>(ui.Root, "Instant", 0f),
            (ui, w, log) => { w.Show(); Mark(log); w.Dismiss(); Mark(log); log.Add(w.SceneObject.ActiveSelf ? "visible" : "hidden"); },
            "WillShow Shown | WillDismiss Dismissed Dismissed | hidden"),
        new("showing a visible window and dismissing a hidden or dismissing one raise nothing",
            ui => WindowFixture.Window<Window>(ui.Root, "Sliding", Slide),
            (ui, w, log) => { w.Dismiss(); Mark(log); w.Show(); Settle(ui, w); Mark(log); w.Show(); Mark(log); w.Dismiss(); w.Dismiss(); Settle(ui, w); },
            "| WillShow Shown | | WillDismiss Dismissed Dismissed"),
        new("every later stop of the last running tween reports Shown again",
            ui => WindowFixture.Window<Window>(ui.Root, "Sliding", Slide),
            (ui, w, log) => { w.Show(); Settle(ui, w); Mark(log); w.Tweeners[0].PlayForward(); Settle(ui, w); },
            "WillShow Shown | Shown"),
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Events_come_in_the_order_screens_rely_on(Row row)
    {
        using var ui = new WindowFixture();
        var window = row.Build(ui);
        var log = new List<string>();
        // Attached after Build and before Play, so the setup stays out of the log and the script's
        // first event is in it.
        WindowFixture.Record(window, log);

        row.Play(ui, window, log);

        // Comparing the whole joined string makes a repeated, missing or misplaced event fail the
        // row.
        Assert.Equal(row.Expected, string.Join(' ', log));
    }

    [Fact]
    public void Only_the_first_tween_of_each_object_and_only_active_children_take_part()
    {
        using var ui = new WindowFixture();
        var obj = WindowFixture.Child("Popup", ui.Root, active: false);
        var first = WindowFixture.Tween(obj, Slide);
        var second = WindowFixture.Tween(obj, 1f);
        var child = WindowFixture.Child("Frame", obj.Transform);
        var childTween = WindowFixture.Tween(child, Slide);
        var grandchild = WindowFixture.Child("Deep", child.Transform);
        WindowFixture.Tween(grandchild, Slide);
        var hiddenChild = WindowFixture.Child("Hidden", obj.Transform, active: false);
        WindowFixture.Tween(hiddenChild, Slide);
        var window = obj.AddComponent<Window>();

        // Before the first Show the list holds just the window object's own tween; the child's
        // joins during Show.
        Assert.Equal([first], window.Tweeners);
        window.Show();

        // The order counts too: own tween first, then the child's. The grandchild's and the hidden
        // child's are left out.
        Assert.Equal([first, childTween], window.Tweeners);
        Assert.False(second.Enabled);
        Assert.Equal(2, window.ActiveTweeners);
        Assert.True(window.IsTransitioning);
    }

    [Fact]
    public void A_tween_on_a_child_hidden_at_the_first_show_plays_later_but_is_never_waited_for()
    {
        using var ui = new WindowFixture();
        var window = WindowFixture.Window<Window>(ui.Root, "Popup");
        // Inactive while Show runs, which keeps its tween out of the window's list.
        var late = WindowFixture.Child("Late", window.Transform, active: false);
        var tween = WindowFixture.Tween(late, Slide);
        var log = new List<string>();
        WindowFixture.Record(window, log);
        window.Show();
        late.SetActive(true);
        tween.PlayForward();
        // Three frames leave the tween partway, so Dismiss has something to play back.
        ui.Host.StepFrames(3);

        window.Dismiss();
        Assert.True(window.IsTransitioning);
        ui.Host.StepFrames(20);

        Assert.False(tween.Enabled);
        // The tween has ended, yet the window stays visible and no Dismissed is logged, because
        // hiding hangs on the end of a hooked tween.
        Assert.True(window.SceneObject.ActiveSelf, "nobody checked the unhooked tween's end");
        Assert.Equal("WillShow WillDismiss", string.Join(' ', log));
    }

    private static void Mark(List<string> log) => log.Add("|");

    /// <summary>
    /// Waits on the window's own count instead of a fixed number of frames, so rows need not know
    /// how many frames a slide takes.
    /// </summary>
    private static void Settle(WindowFixture ui, Window window) => ui.Host.RunUntil(() => window.ActiveTweeners == 0, 2);

    /// <summary>
    /// Lets a row change a property within its Build expression, before recording starts.
    /// </summary>
    private static Window Built(Window window, Action<Window> set)
    {
        set(window);
        return window;
    }
}
