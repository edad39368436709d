/*
 * Builds two small layouts with PopupParts under one UIRoot and runs TextFit.Faults over each. The
 * first is faulty on purpose and must yield three kinds of message, while the second must yield
 * nothing. Each layout gets one frame before it is checked, and the first is switched off before
 * the second is built in the same root.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>The text-fit check itself on a small screen: what it must find, and a tidy layout it must pass.</summary>
public class TextFitCheckTests
{
    [Fact]
    public void It_finds_a_text_half_over_a_picture_a_text_off_its_button_and_overlapping_buttons_and_passes_a_tidy_screen()
    {
        using var host = new TestHost();
        var root = PopupParts.Child("UI", new SceneObject("Screen").Transform).AddComponent<UIRoot>();
        var screen = PopupParts.Child("Faulty", root.Transform);
        PopupParts.Block("Avatar", screen.Transform, -100f, 0f, 60f, 60f, Color.White);
        PopupParts.Caption("Name", screen.Transform, "A rather long nickname", -40f, 0f, 20f);
        // A width of 80 is what makes this caption too long; the tidy layout's button keeps the
        // default width and a two-letter caption.
        PopupParts.Button("Narrow", screen.Transform, "A caption far too wide for it", 0f, -150f, Color.White, width: 80f);
        // Both buttons take the default width and lie 100 apart on one row, so they overlap only
        // while that default is more than 100.
        PopupParts.Button("Left", screen.Transform, "", 200f, 150f, Color.White);
        PopupParts.Button("Right", screen.Transform, "", 300f, 150f, Color.White);
        host.StepFrame();

        var faults = TextFit.Faults(root, screen.Transform);
        // Each check looks for a fragment of one message, so extra faults or other words around it
        // do not fail the test.
        Assert.Contains(faults, f => f.Contains("runs into Faulty/Avatar", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("overflows Faulty/Narrow", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("the button Faulty/Left overlaps the button Faulty/Right", StringComparison.Ordinal));

        screen.SetActive(false);
        var tidy = PopupParts.Child("Tidy", root.Transform);
        PopupParts.Block("Avatar", tidy.Transform, -300f, 0f, 60f, 60f, Color.White);
        PopupParts.Caption("Name", tidy.Transform, "Nickname", -100f, 0f, 20f);
        PopupParts.Button("Ok", tidy.Transform, "OK", 0f, -150f, Color.White);
        host.StepFrame();
        Assert.Empty(TextFit.Faults(root, tidy.Transform));
    }
}
