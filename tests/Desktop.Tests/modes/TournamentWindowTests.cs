using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The tournament on the map as a player finds it, with every city open: a plain run has no
/// tournament pin on the second city's page; a run whose cached configuration switches it on shows
/// the pin's countdown there, its tap opens the tournament screen and Refill its energy popup.
/// </summary>
public class TournamentWindowTests
{
    private static readonly (int R, int G, int B) _go = (77, 184, 107);

    // Start on the title, Missions on the hub, the map's next-city arrow, then the pin and Refill.
    private static string Replay(string folder) => string.Join('\n',
        "320 click 640 605", "380 click 1070 650", "470 click 690 128", $"560 shot {Path.Combine(folder, "map.png")}",
        "570 click 700 550", $"650 shot {Path.Combine(folder, "screen.png")}", "660 click 940 440") + "\n";

    // The pin's dark face where the second city's page shows it; the page's picture is lighter.
    private static int PinFace(Image image) => Count(image, 610, 790, 515, 585, c => c.R + c.G + c.B < 140);

    [Fact]
    public void Switched_on_the_pin_counts_down_on_the_second_city_and_opens_the_screen_and_its_refill_popup()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-tournament-");
        try
        {
            var plain = Directory.CreateDirectory(Path.Combine(folder.FullName, "plain"));
            Run(plain.FullName, 570);
            Look(Path.Combine(plain.FullName, "map.png"), image => Assert.True(PinFace(image) < 500, $"a plain run shows a tournament pin ({PinFace(image)} dark pixels)"));

            var on = Directory.CreateDirectory(Path.Combine(folder.FullName, "on"));
            File.WriteAllText(Path.Combine(on.FullName, "preferences.json"), """
                {
                  "RemoteConfig.CacheVersion": { "string": "1" },
                  "RemoteConfig.CacheData": { "string": "{\"TournamentConfig\":{\"Enabled\":true}}" }
                }
                """);
            var popup = Run(on.FullName, 730);
            Look(Path.Combine(on.FullName, "map.png"), image =>
            {
                Assert.True(PinFace(image) > 5000, $"no tournament pin on the second city ({PinFace(image)} dark pixels)");
                // The countdown in the accent colour under the pin's caption.
                Assert.True(Count(image, 660, 780, 552, 574, c => c.R > 200 && c.G is > 110 and < 190 && c.B < 110) > 40, "the pin shows no countdown");
            });
            Look(Path.Combine(on.FullName, "screen.png"), image =>
            {
                Assert.True(Count(image, 500, 780, 100, 140, c => c.R > 220 && c.G > 170 && c.B < 120) > 400, "the screen's gold title is not drawn");
                Assert.True(Count(image, 930, 1010, 280, 320, c => c.B > 200 && c.R < 150) > 150, "the energy count is not drawn");
                Assert.True(BrightPixels(image, 240, 440, 425, 455) > 150, "the player's nickname is not drawn");
            });
            Look(popup, image =>
            {
                Near(_go, image, 770, 468, "the refill popup's Buy");
                Assert.True(BrightPixels(image, 470, 810, 225, 255) > 300, "the refill popup has no title");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Run(string data, int frames)
    {
        var replay = Path.Combine(data, "tournament.replay");
        File.WriteAllText(replay, Replay(data));
        var last = Path.Combine(data, "last.png");
        var (code, output) = LongshotProcess.Run("--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-dt", "0.0167",
            "--replay", replay, "--switch", "beCancleGuide", "--switch", "beUnlockAllLevel", "--seed", "7", "--ads", "fillRate=0",
            "--data-dir", data, "--screenshot", last);
        Assert.True(code == 0, output);
        return last;
    }
}
