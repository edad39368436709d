using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// A player with coins, a few diamonds and no energy: the hub sells the next rifle for coins, and a
/// contract's Start opens the out-of-energy popup, whose diamond refill fills the bar and closes it,
/// and whose video, watched to its end, pays a few energy points and lists them.
/// </summary>
public class StoreWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _goHovered = (112, 198, 137);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);
    private static readonly (int R, int G, int B) _videoCover = (8, 10, 15);

    // Window pixels: Start on the title, the right arrow twice to a rifle for sale, its coins price,
    // Missions, the map's main pin, the panel's Start, and the popup's refill.
    private static string Replay(string folder) => string.Join('\n',
        "320 click 640 605", "400 click 810 370", "430 click 810 370", $"470 shot {Path.Combine(folder, "sale.png")}",
        "480 click 320 650", $"540 shot {Path.Combine(folder, "bought.png")}", "560 click 1070 650", "640 click 250 330",
        "700 click 1070 590", $"760 shot {Path.Combine(folder, "popup.png")}", "780 click 640 370") + "\n";

    // Lit cells of the top bar's energy gauge.
    private static int EnergyCells(Image image) =>
        Count(image, 840, 1030, 30, 52, c => c.G > 150 && c.R < 150 && c.B < 150);

    // Plays the store scene under the replay; the last frame's shot and the game's output.
    private static (string End, string Output) Play(string folder, string replay, int frames)
    {
        var script = Path.Combine(folder, "store.replay");
        File.WriteAllText(script, replay);
        var end = Path.Combine(folder, "end.png");
        var (code, output) = LongshotProcess.Run("--scene", "StoreCheck", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--replay", script, "--screenshot", end);
        Assert.True(code == 0, output);
        return (end, output);
    }

    [Fact]
    public void A_player_buys_a_rifle_with_coins_and_refills_the_empty_energy_a_contract_asks_for()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-store-");
        try
        {
            var (end, _) = Play(folder.FullName, Replay(folder.FullName), 840);

            Look(Path.Combine(folder.FullName, "sale.png"), image => Near(_accent, image, 400, 670, "the rifle's coins price"));
            Look(Path.Combine(folder.FullName, "bought.png"), image => Near(_goHovered, image, 330, 670, "the bought rifle's equip button"));
            Look(Path.Combine(folder.FullName, "popup.png"), image =>
            {
                Near(_go, image, 520, 390, "the popup's refill");
                Near(_accent, image, 560, 455, "the popup's video");
                Near(_quiet, image, 560, 540, "the popup's Close");
                Assert.True(EnergyCells(image) < 20, "the energy gauge is not empty");
            });
            Look(end, image =>
            {
                Assert.True(EnergyCells(image) > 100, "the refill did not reach the energy gauge");
                Near(_go, image, 1000, 600, "the map's Start, uncovered once the popup closed");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // To the out-of-energy popup as above, its video, the test video's close once it has run.
    private static string VideoReplay(string folder) => string.Join('\n',
        "320 click 640 605", "560 click 1070 650", "640 click 250 330", "700 click 1070 590", "780 click 640 455",
        $"900 shot {Path.Combine(folder, "video.png")}", "1120 click 640 535") + "\n";

    [Fact]
    public void A_player_out_of_energy_watches_the_test_video_and_gets_its_energy_listed()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-store-video-");
        try
        {
            var (end, output) = Play(folder.FullName, VideoReplay(folder.FullName), 1200);
            Assert.Contains("ShowAdAndVideo >>> -3", output);

            Look(Path.Combine(folder.FullName, "video.png"), image => Near(_videoCover, image, 60, 60, "the test video over the window"));
            Look(end, image =>
            {
                Near(_accent, image, 560, 475, "the reward popup's OK");
                // Two popups' shades dim the gauge, so a lit cell is only greener than grey.
                var cells = Count(image, 840, 1030, 30, 52, c => c.G > c.R + 20 && c.G > c.B + 20);
                Assert.True(cells is > 100 and < 1000, $"the video's five of forty energy points are not what the gauge shows ({cells} lit pixels)");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
