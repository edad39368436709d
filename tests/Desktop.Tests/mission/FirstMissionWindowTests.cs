using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A new player's first mission in the real game, played with the mouse and keyboard: the map's
/// pin and Start, the scope zoomed by the wheel, mouse-look and a left click to fire, the slot
/// machine, the win screen's Next and the hub, whose coins have grown by the reward.
/// </summary>
public class FirstMissionWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);

    // Window pixels: Start on the title, Missions on the hub, the main pin, the panel's Start, the
    // briefing's Start, the wheel up to the scope's top zoom, the right button into mouse-look, a
    // left click to fire, the slot machine's Spin, its prize's OK and Close, and the win screen's Next.
    private static string Replay(string folder) => string.Join('\n',
        "320 click 640 605", "380 click 1070 650", "460 click 250 330", $"500 shot {Path.Combine(folder, "map.png")}",
        "520 click 1070 590", "700 click 1040 553", "760 wheel 12", "800 right 640 360", $"828 shot {Path.Combine(folder, "scope.png")}",
        "830 click 640 360", "1320 click 420 593", "1600 click 640 460", "1660 click 970 593", $"1950 shot {Path.Combine(folder, "win.png")}",
        "1960 click 1070 593") + "\n";

    [Fact]
    public void A_new_player_wins_the_first_mission_from_the_map_and_finds_the_reward_in_the_hub()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-first-mission-");
        try
        {
            var replay = Path.Combine(folder.FullName, "first.replay");
            File.WriteAllText(replay, Replay(folder.FullName));
            var hub = Path.Combine(folder.FullName, "hub.png");
            // The developer switch skips the tutorial, which otherwise plays the first missions straight from the title.
            // The seed makes the run repeat; the ad networks fill nothing, so no interstitial (whose
            // show is a dice roll) covers the win screen or the hub the replayed clicks aim at.
            var (code, output) = LongshotProcess.Run("--frames", "2200", "--fixed-dt", "0.0167", "--replay", replay,
                "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--screenshot", hub);
            Assert.True(code == 0, output);

            HashSet<(int, int)> mapCoins = [];
            ReplayShots.Look(Path.Combine(folder.FullName, "map.png"), image =>
            {
                ReplayShots.Near(_accent, image, 250, 298, "the chosen pin's ring");
                ReplayShots.Near(_go, image, 1000, 600, "the mission panel's enabled Start");
                mapCoins = Coins(image);
            });
            // Through the scope, in mouse-look: the lens's black surround round a lit view. That the
            // view is on the target the win screen shows: the one shot fired took the target down.
            ReplayShots.Look(Path.Combine(folder.FullName, "scope.png"), image =>
            {
                var corner = Rl.GetImageColor(image, 60, 400);
                Assert.True(corner.R + corner.G + corner.B < 40, $"no scope surround ({corner.R}, {corner.G}, {corner.B})");
                Assert.True(ReplayShots.Count(image, 560, 720, 200, 300, c => c.R + c.G + c.B > 150) > 8000, "the lens shows nothing");
            });
            ReplayShots.Look(Path.Combine(folder.FullName, "win.png"), image =>
                Assert.True(ReplayShots.Count(image, 170, 1110, 112, 152, c => c.R > 200 && c.G is > 110 and < 200 && c.B < 110) > 500, "the win screen's headline is not drawn"));
            ReplayShots.Look(hub, image =>
            {
                // The hub's Missions button, a shade lighter while it eases in.
                Assert.True(ReplayShots.Count(image, 940, 1200, 625, 675, c => c.R > 220 && c.G is > 130 and < 200 && c.B < 110) > 5000, "the hub's Missions button is not up");
                // Nothing in this road spends coins, so a count drawn differently is a count that grew.
                var hubCoins = Coins(image);
                Assert.True(hubCoins.Count > 0 && !hubCoins.SetEquals(mapCoins), $"the top bar's coins did not change: {mapCoins.Count} then {hubCoins.Count} pixels");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The gold pixels of the top bar's coin count.
    private static HashSet<(int, int)> Coins(Image image)
    {
        var gold = new HashSet<(int, int)>();
        for (var y = 28; y < 56; y++)
            for (var x = 336; x < 432; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (c.R > 200 && c.G > 150 && c.B < 120) gold.Add((x, y));
            }
        return gold;
    }
}
