using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The skeet cup as the simulated server's configuration opens it, with no configuration cached:
/// a year after today its pin is on the map and its screen starts the month's round. Played as a
/// player with the mouse: the map's event pin, the event screen and its Start, the briefing,
/// then the range with the scope a notch in, aimed by mouse-look and fired with the left button at
/// each station's clay; the countdown lamps between stations, the slot machine and the win, and
/// back through the hub and the map to the event screen, whose win counter has moved on.
/// </summary>
public class SkeetCupWindowTests
{
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _redLamp = (235, 41, 31);
    private static readonly (int R, int G, int B) _slotFrame = (140, 31, 36);
    private static readonly (int R, int G, int B) _next = (250, 158, 51);
    private static readonly (int R, int G, int B) _pinTitle = (255, 199, 64);
    private static readonly (int R, int G, int B) _fire = (219, 61, 51);

    // Window pixels and frames at a fixed step with seed 7: Start on the title, Missions on the hub,
    // the event pin, the screen's Start, the briefing's Start; mouse-look, one wheel notch, the aim
    // raised above the first station's clay path; a shot as each clay crosses the cross-hairs (the
    // third station's clay flies higher, so the aim goes up again); the slot machine's Spin, its
    // prize's OK and Close, Close on the weapon offer the win brings up, the win screen's Next, then
    // Missions and the event pin again.
    private static string Replay(string folder) => string.Join('\n',
        "320 click 640 605", "380 click 1070 650", "470 click 190 547", $"560 shot {Shot(folder, "screen")}",
        "570 click 240 610", "800 click 1040 553",
        "900 right 640 360", "905 wheel 1", "910 move 640 200", $"1050 shot {Shot(folder, "clay")}",
        "1076 click 640 200", $"1290 shot {Shot(folder, "lamps")}", "1595 click 640 200", "2090 move 640 167", "2115 click 640 167",
        $"2660 shot {Shot(folder, "spin")}", "2700 click 420 593", "2980 click 640 460", "3040 click 970 593",
        "3260 click 780 457", $"3300 shot {Shot(folder, "win")}", "3320 click 1070 593", "3520 click 1070 650", "3620 click 190 547", $"3720 shot {Shot(folder, "back")}") + "\n";

    private static string Shot(string folder, string name) => Path.Combine(folder, name + ".png");

    private static bool Clay(Color c) => c.R > 150 && c.G < 140 && c.B < 90 && c.R - c.G > 60;

    // Start on the title, Missions on the hub, the map, the event pin, the screen, its Start, the
    // briefing's Start, and the range a few seconds in, when every round's first clay is up.
    private static string PlainReplay(string folder) => string.Join('\n',
        "320 click 640 605", "380 click 1070 650", $"465 shot {Shot(folder, "map")}", "470 click 190 547",
        $"560 shot {Shot(folder, "screen")}", "570 click 240 610", "800 click 1040 553", $"1000 shot {Shot(folder, "range")}") + "\n";

    [Fact]
    public void A_year_on_a_plain_run_shows_the_cup_pin_and_its_screen_starts_the_months_round()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-skeet-cup-year-");
        try
        {
            var data = folder.FullName;
            var replay = Path.Combine(data, "year.replay");
            File.WriteAllText(replay, PlainReplay(data));
            var yearOn = DateTime.UtcNow.Date.AddYears(1).AddHours(12).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            var (code, output) = LongshotProcess.Run("--scene", "EventCheck", "--frames", "1010", "--fixed-dt", "0.0167", "--clock", yearOn,
                "--replay", replay, "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--data-dir", data);
            Assert.True(code == 0, output);

            // The pin's gold title and target in the map's lower left, where a closed event leaves bare map.
            Look(Shot(data, "map"), image =>
                Assert.True(Count(image, 90, 290, 515, 590, c => IsNear(_pinTitle, c)) > 100, "no event pin on the map"));
            // The screen's Start, and the round's countdown above it in orange.
            Look(Shot(data, "screen"), image =>
            {
                Near(_go, image, 240, 630, "the event screen's Start");
                Assert.True(Count(image, 165, 315, 538, 560, c => IsNear(_next, c)) > 100, "no countdown to the round's end");
            });
            Look(Shot(data, "range"), image =>
            {
                Near(_fire, image, 1170, 570, "the range's fire button");
                Assert.True(Count(image, 0, 1280, 80, 400, Clay) > 10, "no clay in flight over the range");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_player_opens_the_cup_breaks_the_clays_wins_and_finds_the_counter_raised()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-skeet-cup-");
        try
        {
            var data = folder.FullName;
            var replay = Path.Combine(data, "cup.replay");
            File.WriteAllText(replay, Replay(data));
            // The check scene boots the game for a player ten contracts in with a tier-two rifle. The
            // rounds take turns by the month; in January the first range's round is on.
            var (code, output) = LongshotProcess.Run("--scene", "EventCheck", "--frames", "3730", "--fixed-dt", "0.0167", "--clock", "2028-01-10T12:00:00Z",
                "--replay", replay, "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--data-dir", data, "--screenshot", Shot(data, "last"));
            Assert.True(code == 0, output);

            Image? first = null;
            Look(Shot(data, "screen"), image =>
            {
                Near(_go, image, 240, 630, "the event screen's Start");
                first = Rl.ImageCopy(image);
            });
            // The first clay in the air inside the scope, above the cross-hairs the aim was raised over.
            Look(Shot(data, "clay"), image =>
                Assert.True(Count(image, 480, 800, 100, 360, Clay) > 10, "no clay in flight"));
            // A broken clay ends the round at once: the countdown's first lamp is lit a good hundred
            // frames before a missed clay would have landed and started it.
            Look(Shot(data, "lamps"), image => Near(_redLamp, image, 601, 109, "the countdown's first red lamp"));
            Look(Shot(data, "spin"), image => Near(_slotFrame, image, 190, 160, "the slot machine after the won range"));
            Look(Shot(data, "win"), image => Near(_next, image, 1070, 610, "the win screen's Next"));
            Look(Shot(data, "back"), image =>
            {
                Near(_go, image, 240, 630, "the event screen's Start, back from the range");
                Assert.True(Differs(first!.Value, image, 200, 240, 440, 480) > 60, "the win counter did not move on");
            });
            Rl.UnloadImage(first!.Value);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Pixels inside the rectangle that are not the same in both pictures.
    private static int Differs(Image a, Image b, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var (p, q) = (Rl.GetImageColor(a, x, y), Rl.GetImageColor(b, x, y));
                if (p.R != q.R || p.G != q.G || p.B != q.B) count++;
            }
        return count;
    }
}
