/*
 * Drives one scripted run of the powerup level and looks at it three times, each look falling
 * between the script's clicks. The replay file is written first, then Walk plays it and the checks
 * registered through At receive the picture of their frame. Solid surfaces are compared at one
 * point with Near; writing, the figure behind the wall and the marker are found by counting
 * matching pixels in a box.
 */
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The powerup check level played as a player would: the mission's start stops the game under
/// the tutorial's dialogs, OK twice leads to the free spotter, and precision follows in the scope.
/// </summary>
public class PowerupWindowTests
{
    /// <summary>
    /// Each line starts with the frame it acts on, so these numbers and the At frames must move
    /// together: the look at 420 precedes the first OK at 430, the one at 580 precedes the
    /// spotter's click at 600, and the one at 790 follows precision's at 740.
    /// </summary>
    private const string Script = """
        # OK on the introduction, then on the spotter's own dialog.
        430 click 640 470
        480 click 640 470
        # The spotter's free use, the scope, then precision.
        600 click 100 580
        660 wheel 5
        740 click 100 500
        """;

    [Fact]
    public void The_tutorial_stops_the_level_then_the_spotter_sees_through_the_wall_and_precision_marks_the_head()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-powerups-");
        try
        {
            var replay = Path.Combine(folder.FullName, "powerups.replay");
            File.WriteAllText(replay, Script);
            Walk("PowerupCheck", folder.FullName, replay, At =>
            {
                At(420, image =>
                {
                    Near((242, 160, 51), image, 600, 455, "the dialog's OK button");
                    Assert.True(BrightPixels(image, 540, 740, 225, 255) > 150, "the introduction's title is written on the card");
                    Assert.True(BrightPixels(image, 340, 940, 305, 355) > 800, "and its text under it");
                });
                At(580, image =>
                {
                    Near((242, 194, 77), image, 205, 570, "the tip beside the spotter's button");
                    Assert.True(Count(image, 140, 165, 565, 595, c => c.R > 200 && c.G > 150 && c.B < 120) > 20, "the spotter's count, its uses plus the free one");
                });
                At(790, image =>
                {
                    Near((202, 70, 52), image, 205, 490, "precision's feedback banner");
                    // Red must exceed blue by more than 50, so a neutral grey, whose channels are
                    // equal, never counts however bright it is.
                    Assert.True(Count(image, 545, 620, 225, 295, c => c.R > c.B + 50) > 40, "the target behind the screen wall shows through it");
                    Assert.True(Count(image, 626, 654, 332, 360, c => c.R > 200 && c.G < 150) > 20, "a marker glows on the head under the crosshair");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The class's own Count takes precedence over one brought in by the static using. Right and
    /// bottom are exclusive, so the marker's box of 626 to 654 by 332 to 360 holds 28 × 28 = 784
    /// pixels.
    /// </summary>
    private static int Count(Image image, int left, int right, int top, int bottom, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (match(Rl.GetImageColor(image, x, y))) count++;
        return count;
    }
}
