using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The Wanted mode in the real game, played with the mouse: the map's Most Wanted pin, the
/// screen's first-visit tutorial, a photo and Investigate, the timer while the trusted clock runs
/// the five minutes (a tenth of a second a frame), the pin's badge back on the map and the first
/// hint in the target's file.
/// </summary>
public class WantedWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _badge = (217, 51, 51);

    // Window pixels: Start on the title, Missions on the hub, the Most Wanted pin, the tutorial
    // dialog's OK, the first photo, Investigate, the second dialog's OK; five minutes later Back
    // to the map, the pin again and the first photo.
    private static string Replay(string folder) => string.Join('\n',
        "60 click 640 605", "75 click 1070 650", "100 click 220 460", $"125 shot {Path.Combine(folder, "tutorial.png")}",
        "130 click 640 470", "150 click 134 310", "165 click 1040 554", "205 click 640 470", $"230 shot {Path.Combine(folder, "running.png")}",
        "3300 click 80 127", $"3330 shot {Path.Combine(folder, "badge.png")}", "3340 click 220 460", "3365 click 134 310") + "\n";

    [Fact]
    public void A_player_starts_an_investigation_from_the_map_and_finds_its_news_there_once_the_clock_has_run()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-wanted-");
        try
        {
            var replay = Path.Combine(folder.FullName, "wanted.replay");
            File.WriteAllText(replay, Replay(folder.FullName));
            var file = Path.Combine(folder.FullName, "file.png");
            var (code, output) = LongshotProcess.Run("--frames", "3380", "--fixed-dt", "0.1", "--replay", replay,
                "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--screenshot", file);
            Assert.True(code == 0, output);

            // The tutorial's note over the screen, its OK in the accent colour.
            ReplayShots.Look(Path.Combine(folder.FullName, "tutorial.png"), image => ReplayShots.Near(_accent, image, 600, 470, "the tutorial dialog's OK"));
            // The investigation runs: its panel under the photos, and the first photo darkened by its clock.
            ReplayShots.Look(Path.Combine(folder.FullName, "running.png"), image =>
            {
                Assert.True(ReplayShots.BrightPixels(image, 300, 520, 500, 530) > 300, "the time left is not written");
                var clocked = ReplayShots.Count(image, 80, 190, 330, 380, c => c.R + c.G + c.B < 60);
                var plain = ReplayShots.Count(image, 218, 328, 330, 380, c => c.R + c.G + c.B < 60);
                Assert.True(clocked > plain + 1000, $"the clock does not cover the photo ({clocked} dark pixels against {plain})");
            });
            ReplayShots.Look(Path.Combine(folder.FullName, "badge.png"), image => ReplayShots.Near(_badge, image, 312, 424, "the pin's badge"));
            ReplayShots.Look(file, image =>
            {
                ReplayShots.Near(_accent, image, 74, 310, "the selected photo's frame");
                Assert.True(ReplayShots.BrightPixels(image, 900, 1180, 312, 336) > 300, "the first hint is not written");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
