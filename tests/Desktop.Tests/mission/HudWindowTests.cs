/*
 * Runs the game as a separate process on a fixed scene, has it save a screenshot, then compares
 * single pixels of that picture with expected colours. The one test does it in order: run, check
 * the exit code, load the picture, and pass each sample point to Near, which fails with the colour
 * it found.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The HUD check in a window: the mission interface over a street with one marked figure. The
/// picture is the last of 120 fixed frames, so every run draws the same one.
/// </summary>
public class HudWindowTests
{
    [Fact]
    public void The_hud_shows_its_controls_clip_photo_and_mark_in_place()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-hud-");
        try
        {
            var png = Path.Combine(folder.FullName, "hud.png");
            var (code, output) = LongshotProcess.Run("--scene", "HudCheck", "--frames", "120", "--fixed-dt", "0.0167", "--screenshot", png);
            // Checked before loading, so a failed run reports the game's own output instead of a
            // missing picture.
            Assert.True(code == 0, output);
            var image = Rl.LoadImage(png);
            try
            {
                Near((219, 61, 51), image, 1170, 570, "the fire button");
                Near((219, 61, 51), image, 1220, 570, "the fire button's right side");
                Near((230, 51, 46), image, 130, 215, "the photo's kill mark");
                Near((204, 140, 51), image, 860, 680, "a round left in the clip");
                Near((30, 30, 30), image, 771, 690, "a spent round");
                Near((242, 64, 51), image, 684, 341, "the mark over the figure");
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Near((int R, int G, int B) expected, Image image, int x, int y, string what)
    {
        // Allowed difference per channel, inclusive: an expected 30 accepts 14 to 46, so the spent
        // round's grey cannot pass for the lit round's red of 204.
        const int Tolerance = 16;
        var c = Rl.GetImageColor(image, x, y);
        var near = Math.Abs(expected.R - c.R) <= Tolerance && Math.Abs(expected.G - c.G) <= Tolerance && Math.Abs(expected.B - c.B) <= Tolerance;
        Assert.True(near, $"{what} at ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected about {expected}");
    }
}
