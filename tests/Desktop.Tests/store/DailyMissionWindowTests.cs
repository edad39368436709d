using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// The day's daily mission played from the map as a player three contracts in: the daily pin and
/// the mission panel's Start, the loaner-rifle popup over the briefing, the mission under way, and
/// after the check's quick win, the lottery, the win screen and the loaner's offer at the fastest
/// tier's price cut, whose Close leaves the win screen's Next.
/// </summary>
public class DailyMissionWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);

    // Window pixels and frames at a fixed step: Start on the title, Missions on the hub, the daily
    // pin, the panel's Start; OK on the loaner popup, the briefing's Start; after the win the slot
    // machine's Spin, its prize's OK and Close; then Close on the loaner's offer.
    private static string Replay(string folder) => string.Join('\n',
        "320 click 640 605", "380 click 1070 650", "470 click 250 232", $"520 shot {Shot(folder, "map")}", "540 click 1070 588",
        $"740 shot {Shot(folder, "loaner")}", "760 click 640 475", "820 click 1040 553", $"900 shot {Shot(folder, "mission")}",
        "1200 click 420 593", "1480 click 640 460", "1540 click 970 593", $"1900 shot {Shot(folder, "offer")}",
        "1910 click 500 480", $"1990 shot {Shot(folder, "after")}") + "\n";

    private static string Shot(string folder, string name) => Path.Combine(folder, name + ".png");

    [Fact]
    public void A_player_picks_the_daily_pin_plays_with_the_loaner_and_is_offered_it_at_the_runs_discount()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-daily-");
        try
        {
            var data = folder.FullName;
            var replay = Path.Combine(data, "daily.replay");
            File.WriteAllText(replay, Replay(data));
            var (code, output) = LongshotProcess.Run("--scene", "DailyMissionCheck", "--frames", "2000", "--fixed-dt", "0.0167", "--replay", replay,
                "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--data-dir", data, "--screenshot", Shot(data, "last"));
            Assert.True(code == 0, output);
            Assert.Contains("daily check wins the mission", output, StringComparison.Ordinal);

            Look(Shot(data, "map"), image =>
            {
                Near(_accent, image, 147, 232, "the chosen daily pin's ring");
                Near(_go, image, 1070, 610, "the daily mission's Start");
            });
            Look(Shot(data, "loaner"), image =>
            {
                Near(_accent, image, 545, 495, "the loaner popup's OK");
                Assert.True(BrightPixels(image, 400, 880, 290, 340) > 200, "the loaner popup has no words");
            });
            // Under way: the popup and the briefing are gone, the scene shows where their buttons were.
            Look(Shot(data, "mission"), image =>
            {
                Assert.True(Count(image, 530, 750, 445, 505, c => Math.Abs(c.R - _accent.R) < 15 && Math.Abs(c.G - _accent.G) < 15 && Math.Abs(c.B - _accent.B) < 15) < 100,
                    "the loaner popup is still up");
                // The time left heads the backdrop, centred, as "TIME LEFT 1:15".
                static bool Brass(Raylib_cs.Color c) => c.R > 200 && c.G is > 150 and < 215 && c.B < 120;
                var (left, right) = (Count(image, 520, 640, 18, 42, Brass), Count(image, 640, 760, 18, 42, Brass));
                Assert.True(left > 60 && right > 60 && Math.Abs(left - right) < (left + right) / 3, $"the time left is off centre ({left} against {right})");
            });
            Look(Shot(data, "offer"), image =>
            {
                Near(_accent, image, 690, 500, "the offer's Buy");
                Assert.True(Count(image, 560, 720, 345, 395, c => c.R > 200 && c.G > 150 && c.B < 120) > 40, "the offer shows no discount");
            });
            Look(Shot(data, "after"), image => Near(_accent, image, 1070, 610, "the win screen's Next after the offer closed"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
