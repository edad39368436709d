/*
 * Checks how InputScript.Parse turns replay text into steps, one per line, each led by its frame
 * number. At gives the steps of exactly one frame, while PointerAt looks back to the latest step
 * that placed the pointer. The last test covers lines that must be refused.
 */
using System.Numerics;
using Engine.Devices;
using Engine.Raylib;

namespace Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void A_script_gives_each_frame_its_clicks_and_taps_and_the_pointer_rests_at_the_last_click()
    {
        var script = InputScript.Parse("""
            # comments and blank lines are skipped

            90 key Escape
            40 click 340 300.5
            40 key Return
            """);

        // Steps come out in frame order although the script lists frame 90 first.
        Assert.Equal([40, 40, 90], script.Steps.Select(s => s.Frame));
        // Steps that share a frame keep their written order: the click, which has no key, comes
        // before Return.
        Assert.Equal([null, KeyCode.Return], script.At(40).Select(s => s.Key));
        Assert.Empty(script.At(41));
        // Before the first click there is no pointer position, which is null and not the origin.
        Assert.Null(script.PointerAt(39));
        Assert.Equal(new Vector2(340f, 300.5f), script.PointerAt(95));
    }

    [Fact]
    public void Right_clicks_and_moves_place_the_pointer_and_wheel_notches_are_read()
    {
        var script = InputScript.Parse("""
            10 right 600 360
            11 move 640 350
            12 wheel -2.5
            13 type NIGHTOWL
            14 shot /tmp/scope.png
            """);

        Assert.Equal([InputScript.StepKind.Right, InputScript.StepKind.Move, InputScript.StepKind.Wheel, InputScript.StepKind.Type, InputScript.StepKind.Shot],
            script.Steps.Select(s => s.Kind));
        Assert.Equal("NIGHTOWL", script.At(13).Single().Text);
        Assert.Equal("/tmp/scope.png", script.At(14).Single().Text);
        // A picture is no pointer step: the pointer stays where the move left it.
        Assert.Equal(new Vector2(640f, 350f), script.PointerAt(14));
        Assert.Equal(-2.5f, script.At(12).Single().Wheel);
    }

    [Theory]
    [InlineData("0 click 1 2")]
    [InlineData("-3 key Escape")]
    [InlineData("10 click 1")]
    [InlineData("10 click 1,5 2")]
    [InlineData("10 key escape")]
    [InlineData("10 key None")]
    [InlineData("10 drag 1 2")]
    [InlineData("10 move 1")]
    [InlineData("10 wheel up")]
    [InlineData("10 shot")]
    public void A_line_it_cannot_read_is_refused_with_its_number(string line)
    {
        // A valid first line puts the bad one second, so the number in the message has to be
        // counted and cannot be a fixed 1.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse("5 key Escape\n" + line));
        Assert.Contains("line 2", error.Message, StringComparison.Ordinal);
    }
}
