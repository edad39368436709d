/*
 * Starts a check scene in a window, replays a single click on Continue and reads colours from
 * pictures taken at chosen frames. Both tests go through Run, which writes the replay and hands
 * their callbacks to ReplayShots.Walk. Each takes one picture ten frames before its click, to see
 * the strip with Continue offered, and one at least 120 frames after it, to see that the click
 * took effect. Moving a click frame therefore means moving its pictures too.
 */
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The special operations strip in the window: a start scrolled to the second operation's card
/// with its briefing, and the way back from a won first operation, its card crossed out; each
/// closed with a click on Continue.
/// </summary>
public class SpecOpsWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _cross = (219, 46, 41);
    private static readonly (int R, int G, int B) _backdrop = (8, 10, 15);

    /// <summary>
    /// The click lands at (640, 660), inside the button whose green the tests sample at (600, 660).
    /// The folder is deleted even when a check throws.
    /// </summary>
    private static void Run(string scene, int continueAt, Action<Action<int, Action<Raylib_cs.Image>>> shots)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-specops-");
        try
        {
            var replay = Path.Combine(folder.FullName, "specops.replay");
            File.WriteAllText(replay, $"{continueAt} click 640 660\n");
            ReplayShots.Walk(scene, folder.FullName, replay, shots);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The accent (250, 158, 51) fails here on its green, so only true reds count.
    /// </summary>
    private static bool Reddish(Raylib_cs.Color c) => c.R > 150 && c.G < 90 && c.B < 90;

    [Fact]
    public void A_start_focuses_the_card_opens_its_briefing_and_continue_leaves_for_the_level()
    {
        Run("SpecOpsCheck", 340, at =>
        {
            at(330, image =>
            {
                // The dusk picture of the salt road, its target marked, beside the briefing box's accent edge.
                var sky = Rl.GetImageColor(image, 452, 315);
                Assert.True(sky.R > sky.B + 60, $"the card's dusk sky is ({sky.R}, {sky.G}, {sky.B})");
                Assert.True(ReplayShots.Count(image, 480, 520, 345, 385, Reddish) > 20, "the target is not marked");
                ReplayShots.Near(_accent, image, 611, 340, "the briefing box's edge");
                Assert.True(ReplayShots.BrightPixels(image, 630, 950, 320, 380) > 300, "the briefing is not written");
                ReplayShots.Near(_go, image, 600, 660, "Continue");
            });
            // The Continue green (77, 184, 107) matches this test; up to 200 such pixels of the
            // 6400 searched are tolerated.
            at(520, image => Assert.False(ReplayShots.Count(image, 560, 720, 640, 680, c => c.G > 170 && c.R < 110) > 200, "Continue is still offered"));
        });
    }

    [Fact]
    public void Back_from_a_win_the_card_is_crossed_out_and_the_next_marked_until_continue()
    {
        Run("SpecOpsFinishCheck", 300, at =>
        {
            at(290, image =>
            {
                ReplayShots.Near(_cross, image, 144, 340, "the cross over the won card");
                Assert.True(ReplayShots.Count(image, 380, 525, 234, 254, c => c.R > 200 && c.G > 120 && c.B < 90) > 40, "the next mission is not marked");
                ReplayShots.Near(_go, image, 600, 660, "Continue");
            });
            // Counts pixels within 3 of the backdrop on each channel; 300000 is about a third of
            // the 921600 in the window.
            at(420, image => Assert.False(ReplayShots.Count(image, 0, 1280, 0, 720, c => Math.Abs(c.R - _backdrop.R) < 4 && Math.Abs(c.G - _backdrop.G) < 4 && Math.Abs(c.B - _backdrop.B) < 4) > 300000,
                "the presentation still covers the menus"));
        });
    }
}
