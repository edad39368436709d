/*
 * Plays a mission to two different ends from a replay script and checks the screen that follows by
 * its pixels. Both tests go through Run, which writes the script to a temporary folder and hands
 * Walk one frame number with the check to make there. Fixed points are compared with Near, while
 * text is recognised by counting pixels of its colour inside a box.
 */
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The mission check's ends played as a player would: Start, then the one-second time limit runs
/// out and the lost screen follows; or Escape in the middle of the mission brings the pause screen.
/// </summary>
public class MissionEndWindowTests
{
    private const string StartScript = """
        # Start, once the briefing has been up for a while.
        320 click 1040 553
        """;

    [Fact]
    public void The_time_limit_runs_out_and_the_lost_screen_shows_its_message_and_tip()
    {
        // The look comes 240 frames after the click on Start, with no input in between.
        Run("lost", StartScript, "MissionLostCheck", 560, image =>
        {
            Near((31, 38, 56), image, 900, 420, "the lost screen's card");
            Near((250, 158, 51), image, 640, 540, "the retry button");
            Assert.True(Pixels(image, 780, 1040, 180, 220, c => c.R > 200 && c.G < 110 && c.B < 110) > 200, "the message is written in red");
            Assert.True(Pixels(image, 660, 1160, 295, 325, c => c.R > 200 && c.G > 150 && c.B < 120) > 200, "the tip is written in amber");
            // The VIP invitation stands over its button, not beside it where it ran into it.
            Assert.True(Pixels(image, 660, 1160, 400, 430, Vip) > 100, "the VIP line is not over its button");
            // The box stops at row 511, above the retry button sampled at row 540. That button's
            // colour (250, 158, 51) also passes Vip, so a box reaching down to it would count the
            // button as text.
            Assert.True(Pixels(image, 620, 935, 450, 512, Vip) < 20, "the VIP line runs into its button");
        });
    }

    [Fact]
    public void Escape_during_the_mission_brings_the_pause_screen_with_the_briefs()
    {
        // StartScript ends without a line break, so the leading one keeps the Escape entry on its
        // own line. Escape comes 80 frames after Start, and the look 40 frames later.
        Run("pause", StartScript + "\n400 key Escape\n", "MissionCheck", 440, image =>
        {
            Near((31, 38, 56), image, 900, 420, "the pause screen's card");
            Near((89, 102, 128), image, 160, 540, "the menu button");
            Assert.True(BrightPixels(image, 700, 1120, 228, 252) > 200, "the short brief is written on the card");
            Assert.True(BrightPixels(image, 660, 1160, 330, 370) > 300, "the full brief is written under it");
        });
    }

    private static void Run(string name, string script, string scene, int frames, Action<Image> check)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-" + name + "-");
        try
        {
            var replay = Path.Combine(folder.FullName, name + ".replay");
            File.WriteAllText(replay, script);
            Walk(scene, folder.FullName, replay, At => At(frames, check));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool Vip(Color c) => c.R > 170 && c.G is > 110 and < 190 && c.B < 80;

    /// <summary>
    /// Left and top are inside the box, right and bottom are not: 660 to 1160 by 400 to 430 covers
    /// 500 × 30 pixels. An empty box gives zero.
    /// </summary>
    private static int Pixels(Image image, int left, int right, int top, int bottom, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (match(Rl.GetImageColor(image, x, y))) count++;
        return count;
    }
}
