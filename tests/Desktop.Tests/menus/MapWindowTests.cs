using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>A player on the map: title, hub, the map, a swipe to the locked second city and back, a pin, Start without energy, then past the weapon check into the mission.</summary>
public class MapWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _arsenalBlue = (64, 128, 217);
    private static readonly (int R, int G, int B) _menusBackground = (26, 36, 51);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);

    // Window pixels: Start on the title, Missions on the hub, a drag across the carousel each way,
    // the main pin, Start, the out-of-energy Close, Start again, the one-time notice's OK and Start anyway.
    private static string Replay()
    {
        var lines = new List<string> { "320 click 640 605", "380 click 1070 650" };
        for (var i = 0; i < 19; i++) lines.Add($"{460 + i} click {800 - 40 * i} 420");
        for (var i = 0; i < 19; i++) lines.Add($"{560 + i} click {80 + 40 * i} 420");
        lines.AddRange(["640 click 250 330", "700 click 1070 590", "760 click 640 538", "800 click 1070 590", "880 click 640 470", "960 click 760 348"]);
        return string.Join('\n', lines) + "\n";
    }

    private static bool IsNear((int R, int G, int B) expected, Raylib_cs.Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return Math.Abs(expected.R - c.R) <= 14 && Math.Abs(expected.G - c.G) <= 14 && Math.Abs(expected.B - c.B) <= 14;
    }

    [Fact]
    public void A_player_swipes_the_map_picks_a_pin_and_starts_past_the_energy_and_weapon_checks()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-map-");
        try
        {
            var replay = Path.Combine(folder.FullName, "map.replay");
            File.WriteAllText(replay, Replay());
            ReplayShots.Walk("MapCheck", folder.FullName, replay, At =>
            {
                At(370, image => ReplayShots.Near(_accent, image, 960, 630, "the hub's Missions button over the stats card"));
                // The first city with its pins and nothing chosen yet: Start is greyed.
                At(440, image =>
                {
                    Assert.True(ReplayShots.BrightPixels(image, 350, 550, 110, 145) > 200, "the city's name is not drawn");
                    Assert.True(ReplayShots.BrightPixels(image, 200, 320, 315, 340) > 60, "the main pin has no caption");
                    Assert.False(IsNear(_go, image, 1000, 600), "Start is enabled with no mission chosen");
                });
                // Swiped to the second city: its locked shade covers the page and its pins.
                At(530, image =>
                {
                    var c = Rl.GetImageColor(image, 120, 240);
                    Assert.True(c.R + c.G + c.B < 120, $"the locked city is not shaded ({c.R}, {c.G}, {c.B})");
                });
                // Back on the first city, the main pin chosen: its ring, the briefing and an enabled Start.
                At(690, image =>
                {
                    ReplayShots.Near(_accent, image, 250, 298, "the chosen pin's ring");
                    Assert.True(ReplayShots.BrightPixels(image, 900, 1240, 265, 325) > 300, "the mission's briefing is not drawn");
                    ReplayShots.Near(_go, image, 1000, 600, "the enabled Start");
                });
                // Below the refill and the video, the out-of-energy popup's Close.
                At(740, image => ReplayShots.Near(_quiet, image, 560, 540, "the out-of-energy popup's Close"));
                // With energy the rifle falls short: the recommended popup over the stats grid.
                At(930, image =>
                {
                    ReplayShots.Near(_arsenalBlue, image, 860, 294, "the popup's arsenal button");
                    Assert.True(ReplayShots.BrightPixels(image, 330, 560, 200, 400) > 200, "the popup's stats are not drawn");
                });
                // Start anyway: the mission's city replaces the menus.
                At(1100, image =>
                {
                    Assert.False(IsNear(_menusBackground, image, 640, 100), "the menus are still up");
                    Assert.True(ReplayShots.BrightPixels(image, 300, 1000, 0, 80) < 200, "the top bar is still up");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The sea, the land round the harbour and the second city's river, as the map draws them.
    private static readonly (int R, int G, int B) _water = (31, 56, 84);
    private static readonly (int R, int G, int B) _grass = (51, 74, 56);

    [Fact]
    public void Each_city_shows_its_map_with_a_ring_where_each_pin_s_contract_plays()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-citymap-");
        try
        {
            // The map's next-city arrow, once the first city's map was taken.
            var replay = Path.Combine(folder.FullName, "citymap.replay");
            File.WriteAllText(replay, "210 click 690 128\n");
            ReplayShots.Walk("Main", folder.FullName, replay, At =>
            {
                // The harbour: the sea above the quay, fields round the town, rings at the pier and
                // the fish market the main and daily pins point at, and the landmarks' names.
                At(200, image =>
                {
                    ReplayShots.Near(_water, image, 800, 200, "the sea");
                    ReplayShots.Near(_grass, image, 780, 450, "the fields east of the town");
                    Assert.True(Rings(image, 405, 342) > 10, "no ring where the first contract plays");
                    Assert.True(Rings(image, 382, 400) > 10, "no ring where the daily contract plays");
                    Assert.True(ReplayShots.BrightPixels(image, 420, 495, 429, 443) > 20, "the harbour tower is not named");
                });
                // Downtown: the river across the page, its main contract ringed on the plaza terrace.
                At(330, image =>
                {
                    ReplayShots.Near(_water, image, 100, 280, "the river");
                    Assert.True(Rings(image, 417, 366) > 10, "no ring where the second city's main contract plays");
                    Assert.True(ReplayShots.BrightPixels(image, 372, 463, 444, 458) > 20, "the downtown tower is not named");
                });
            }, "--screen", "Map", "--switch", "beUnlockAllLevel");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The ring's orange pixels round a contract's place.
    private static int Rings(Raylib_cs.Image image, int x, int y) =>
        ReplayShots.Count(image, x - 8, x + 8, y - 8, y + 8, c => ReplayShots.IsNear(_accent, c));
}
