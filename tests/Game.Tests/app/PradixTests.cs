/*
 * Checks the effect pool, the logger and the frame counter on a simulated host that runs 30 frames
 * a second. The constructor registers a template holding a light; PradixResources.Show hands out
 * copies of it by path, and a copy is given back by switching it off. Destruction and the frame
 * counter move on only as the host is stepped, so those asserts depend on the number of frames
 * before them. The log tests read entries through a capture opened before the calls.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Tests.App;

public sealed class PradixTests : IDisposable
{
    private const string Spark = "Effects/TestSpark";

    /// <summary>
    /// Field initializers run before the constructor body, so the host exists when the template is
    /// registered.
    /// </summary>
    private readonly TestHost _host = new(frameSeconds: 1f / 30f);

    public PradixTests() => Templates.Register(Spark, root => root.AddComponent<Engine.Rendering.Light>());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_path_gives_a_new_copy_while_the_others_are_in_use_and_a_switched_off_one_back()
    {
        var effects = PradixResources.Instance;
        var first = effects.Show(Spark, new Vector3(1, 2, 3))!;
        // The first copy is still active, so it cannot be handed out again.
        var second = effects.Show(Spark)!;

        Assert.NotSame(first, second);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.LocalPosition);
        Assert.Null(first.Transform.Parent);
        Assert.NotNull(first.GetComponent<Engine.Rendering.Light>());

        first.SetActive(false);
        // Show picks the switched-off copy and switches it on itself, as the next assert confirms.
        Assert.Same(first, effects.Show(Spark));
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void A_copy_destroyed_elsewhere_is_passed_over()
    {
        var effects = PradixResources.Instance;
        var destroyed = effects.Show(Spark)!;
        var kept = effects.Show(Spark)!;
        // Switched off and then destroyed: without the check it would be handed out dead.
        destroyed.SetActive(false);
        EngineObject.Destroy(destroyed);
        kept.SetActive(false);
        _host.StepFrame();

        Assert.Same(kept, effects.Show(Spark));
        // The line above put the kept copy back in use, so this call needs a new one.
        var fresh = effects.Show(Spark);
        Assert.NotNull(fresh);
        Assert.NotSame(destroyed, fresh);
    }

    [Fact]
    public void An_empty_path_or_a_missing_template_gives_nothing_and_says_why()
    {
        using var capture = Log.Capture();
        var effects = PradixResources.Instance;

        Assert.Null(effects.Show(""));
        Assert.Null(effects.Show("Effects/NoSuchThing", Vector3.One));
        // An empty path is logged as Info only, a missing template as Error.
        Assert.True(capture.Contains(LogLevel.Info, "特效路径不能为空"));
        Assert.True(capture.Contains(LogLevel.Error, "no template to copy"));
    }

    [Fact]
    public void Destroying_a_second_component_takes_the_registered_one_and_its_copies()
    {
        var effects = PradixResources.Instance;
        Assert.Equal(nameof(PradixResources), effects.SceneObject.Name);
        Assert.True(PradixResources.HasInstance);
        var copy = effects.Show(Spark)!;
        var second = new SceneObject("Second").AddComponent<PradixResources>();
        // The later component does not replace the first as Instance, yet destroying it below
        // takes the first down too.
        Assert.Same(effects, PradixResources.Instance);

        // Each destruction is due at the end of a frame: the second, then the registered object, then its copies.
        EngineObject.Destroy(second);
        _host.StepFrames(3);

        // HasInstance has to be asked before Instance, because reading Instance creates an object
        // when there is none.
        Assert.False(PradixResources.HasInstance);
        Assert.False(effects.SceneObject.IsAlive());
        Assert.False(copy.IsAlive());
        Assert.NotSame(effects, PradixResources.Instance);
    }

    [Fact]
    public void A_log_line_brackets_each_value_and_ends_with_the_time()
    {
        using var capture = Log.Capture();
        PradixLog.Log();
        Assert.Empty(capture.Entries);

        (object? Value, string Text)[] cases =
        [
            (null, " [Null] "),
            ("shot", " [shot] "),
            (1.5, " [1.5] "),
            (new[] { 1, 2 }, " [Array: [1] , [2] ] "),
            (new List<object?> { "a", null, new[] { 3 } }, " [List: [a] , [Null] , [Array: [3] ] ] "),
        ];
        foreach (var (value, text) in cases)
        {
            // The value is typed as object, so null and the arrays each arrive as one value and
            // not as the argument list.
            PradixLog.Log(value);
            var line = capture.Entries[^1];
            Assert.Equal((LogLevel.Info, text), (line.Level, line.Message[..text.Length]));
            Assert.Matches(@"^\[时间: \d\d:\d\d\.\d{4}\]$", line.Message[text.Length..]);
        }

        PradixLog.Error("a", "b");
        Assert.Equal(LogLevel.Error, capture.Entries[^1].Level);
        // Each value brings its own space on both sides, hence the two spaces between them.
        Assert.StartsWith(" [a]  [b] [时间: ", capture.Entries[^1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Fifteen_frames_in_half_a_second_show_thirty_in_red_at_the_top_left()
    {
        var fps = new SceneObject("FPS").AddComponent<PradixFPS>();
        Assert.Contains(fps, RenderWorld.Current.Overlays);
        // 14 frames take 14/30 = 0.467 s, short of half a second, so the figure is still 0. The
        // 15th completes the half second: 15 / 0.5 = 30.
        _host.StepFrames(14);
        Assert.Equal(0f, fps.fpsNum);
        _host.StepFrame();
        Assert.Equal(30f, fps.fpsNum);

        var canvas = new RecordingCanvas(800, 600);
        fps.DrawOverlay(canvas);
        // On a canvas 600 high, text of size 14 sits at 600 - 14 = 586 and its clip of 32 at 600 -
        // 32 = 568.
        Assert.Equal([("FPS: 30", 14f, new Vector2(0, 586), Color.Red, new Rect(0, 568, 100, 32))], canvas.Texts);
    }

    [Fact]
    public void Holding_P_notes_the_pause_every_frame()
    {
        using var capture = Log.Capture();
        new SceneObject("FPS").AddComponent<PradixFPS>();
        _host.Engine.Input.SetKey(KeyCode.P, true);
        _host.StepFrames(3);

        // The key stays down for three frames and is noted in each, not just when it goes down.
        Assert.Equal(3, capture.Messages(LogLevel.Info).Count(m => m.StartsWith(" [游戏暂停！] ", StringComparison.Ordinal)));
    }
}
