using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// A player claims the daily bonus from the hub's calendar tile: today's card is lit, Collect lists
/// the coins and the headless checks count the balance; opened again, the calendar has nothing more to give today.
/// </summary>
public class DailyBonusWindowTests
{
    private static readonly (int R, int G, int B) _today = (250, 158, 51);
    private static readonly (int R, int G, int B) _collected = (51, 61, 79);

    // Window pixels: Start on the title, the hub's calendar tile, Collect, the reward's OK, the tile again.
    private static string Replay(string folder) => string.Join('\n',
        "200 click 640 605", "260 click 80 462", $"300 shot {Path.Combine(folder, "calendar.png")}", "310 click 770 510",
        $"340 shot {Path.Combine(folder, "reward.png")}", "350 click 640 460", "380 click 80 462") + "\n";

    [Fact]
    public void The_calendar_pays_todays_coins_once()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-daily-bonus-");
        try
        {
            var replay = Path.Combine(folder.FullName, "bonus.replay");
            File.WriteAllText(replay, Replay(folder.FullName));
            var again = Path.Combine(folder.FullName, "again.png");
            var (code, output) = LongshotProcess.Run("--frames", "420", "--fixed-dt", "0.0333", "--replay", replay,
                "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--screenshot", again);
            Assert.True(code == 0, output);

            Look(Path.Combine(folder.FullName, "calendar.png"), image =>
            {
                Near(_today, image, 273, 380, "day 1's lit card");
                Assert.False(Count(image, 380, 410, 370, 390, c => c.R > 200 && c.G > 130 && c.B < 90) > 0, "day 2 is lit too");
            });
            Look(Path.Combine(folder.FullName, "reward.png"), image =>
                // "Coins x300" in the reward list's orange.
                Assert.True(Count(image, 560, 720, 322, 358, c => c.R > 200 && c.G is > 120 and < 190 && c.B < 90) > 150, "the reward list shows no coins"));
            Look(again, image =>
            {
                Near(_collected, image, 273, 380, "day 1's collected card");
                Assert.True(Count(image, 650, 890, 478, 542, c => c.R > 200 && c.G is > 130 and < 190 && c.B < 90) < 500, "Collect still offers today's prize");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
