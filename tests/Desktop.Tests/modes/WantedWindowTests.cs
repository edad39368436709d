using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The Wanted mode in the real game, played with the mouse: the map's Most Wanted pin, the
/// screen's first-visit tutorial, a photo and Investigate, the timer while the trusted clock runs
/// the five minutes (a tenth of a second a frame), the pin's badge back on the map and the first
/// hint in the target's file; then, for a player whose card is down to its fully investigated
/// boss, the contract he turns up in, the shot through the scope that takes him down, and back on
/// the board his stamp coming down and the prize.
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

    // Window pixels and frames at a fixed step with seed 7, from the check scene's player (nine
    // contracts won, the four syndicate members down, the boss fully investigated): Start on the
    // title, Missions on the hub, the main line's pin (the quay contract the boss walks), the
    // panel's Start, the briefing's Start; mouse-look, the scope to its top zoom and the aim on the
    // boss where he stops on the quay. The first shot, on his chest with the wind allowed for, drops
    // at his feet, as the range finder now reads his distance; the second is held over by the drop.
    // Then the pause's Menu, Missions on the hub, the Most Wanted pin.
    private static string BossReplay(string folder) => string.Join('\n',
        "320 click 640 605", "380 click 1070 650", "460 click 250 330", "520 click 1070 590", "700 click 1040 553",
        "800 right 640 360", "810 move 548 371", "840 wheel 12", "1290 click 640 360", "1330 move 548 250",
        $"1379 shot {Path.Combine(folder, "aim.png")}", "1380 click 548 250", $"1400 shot {Path.Combine(folder, "down.png")}",
        "1450 key Escape", "1480 click 240 553", "1650 click 1070 650", $"1700 shot {Path.Combine(folder, "map.png")}",
        "1730 click 220 460", $"1760 shot {Path.Combine(folder, "stamp.png")}", $"1830 shot {Path.Combine(folder, "stamped.png")}") + "\n";

    [Fact]
    public void A_player_takes_the_boss_down_in_a_contract_and_finds_his_stamp_and_the_prize_on_the_board()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-wanted-boss-");
        try
        {
            var replay = Path.Combine(folder.FullName, "boss.replay");
            File.WriteAllText(replay, BossReplay(folder.FullName));
            var prize = Path.Combine(folder.FullName, "prize.png");
            var (code, output) = LongshotProcess.Run("--scene", "WantedCheck", "--frames", "1900", "--fixed-dt", "0.0167", "--replay", replay,
                "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--screenshot", prize);
            Assert.True(code == 0, output);

            // The HUD's notice across the lens comes with the shot that drops him, and not before.
            int Notice(Image image) => ReplayShots.BrightPixels(image, 500, 780, 205, 265);
            var before = 0;
            ReplayShots.Look(Path.Combine(folder.FullName, "aim.png"), image =>
            {
                var corner = Rl.GetImageColor(image, 60, 400);
                Assert.True(corner.R + corner.G + corner.B < 40, $"no scope surround ({corner.R}, {corner.G}, {corner.B})");
                before = Notice(image);
            });
            ReplayShots.Look(Path.Combine(folder.FullName, "down.png"), image =>
                Assert.True(Notice(image) > before + 400, $"no wanted-target notice on the HUD ({Notice(image)} bright pixels against {before})"));
            Assert.Contains("Wanted: The Chairman chance", output, StringComparison.Ordinal);

            ReplayShots.Look(Path.Combine(folder.FullName, "map.png"), image => ReplayShots.Near(_badge, image, 312, 424, "the pin's badge for the kill"));
            // His stamp comes down from above the card, wider than the photo, then sits on it.
            static int Red(Image image, int left, int right, int top, int bottom) =>
                ReplayShots.Count(image, left, right, top, bottom, c => c.R > 180 && c.G < 90 && c.B < 90);
            ReplayShots.Look(Path.Combine(folder.FullName, "stamp.png"), image =>
                Assert.True(Red(image, 760, 820, 270, 330) > 300, $"the boss's stamp is not coming down ({Red(image, 760, 820, 270, 330)} red pixels past his photo)"));
            var frame = 0;
            ReplayShots.Look(Path.Combine(folder.FullName, "stamped.png"), image =>
            {
                Assert.True(Red(image, 760, 820, 270, 330) < 20, "the stamp is still falling");
                Assert.True(Red(image, 625, 745, 280, 340) > 1000, $"no stamp on the boss's photo ({Red(image, 625, 745, 280, 340)} red pixels)");
                frame = Rl.GetImageColor(image, 74, 310).R;
            });
            // The prize's panel over the dimmed board: its headline, the rifle's picture, its OK in the accent colour.
            ReplayShots.Look(prize, image =>
            {
                ReplayShots.Near(_accent, image, 600, 495, "the prize panel's OK");
                var headline = ReplayShots.Count(image, 400, 880, 205, 235, c => c.R > 200 && c.G > 170 && c.B < 120);
                Assert.True(headline > 300, $"the prize panel's headline is not written ({headline} pixels)");
                var rifle = ReplayShots.Count(image, 530, 750, 295, 395, c => c.R > 100 && c.R > c.B + 40);
                Assert.True(rifle > 800, $"the prize panel does not show the rifle ({rifle} pixels)");
                var dimmed = Rl.GetImageColor(image, 74, 310).R;
                Assert.True(dimmed < frame - 60, $"the board is not dimmed behind the panel ({frame} then {dimmed})");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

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
