using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The render stands of the effects check in a window: the plain image pass turns its monitor
/// grey while the others keep their colours, the glow monitor burns out where the soft blur's
/// does not, and the mirror shows the yellow box standing in front of it. Then the harbor on a
/// wet night: rain streaks over the sky and the water, and lit windows along the sea front; and the
/// downtown gala's wet night: rain over the plaza, lit towers and the shop's lit mirror glass.
/// </summary>
public class EffectsWindowTests
{
    // Monitor screens of the front row (the render stands' fixed two rows), in screen pixels from the top.
    private static readonly (string Name, int X)[] _monitors = [("adjust", 190), ("radial", 370), ("glow", 548), ("blur", 730), ("post", 910)];
    private const int MonitorTop = 395;
    private const int MonitorBottom = 435;
    private const int MonitorHalfWidth = 45;

    // The mirror's glass, above the real yellow box (which stands lower, in front of it).
    private static readonly (int X0, int X1, int Y0, int Y1) _glass = (1020, 1125, 360, 420);

    private static IEnumerable<Color> Region(Image image, int x0, int x1, int y0, int y1)
    {
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1; x += 2)
                yield return Rl.GetImageColor(image, x, y);
    }

    private static IEnumerable<Color> Monitor(Image image, string name)
    {
        var x = _monitors.Single(m => m.Name == name).X;
        return Region(image, x - MonitorHalfWidth, x + MonitorHalfWidth, MonitorTop, MonitorBottom);
    }

    private static bool Grey(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) < 12;

    private static bool BurntOut(Color c) => c.G > 245 && c.B > 245;

    private static bool Yellow(Color c) => c.R > 150 && c.G > 120 && c.B < 0.5f * c.G;

    private static bool WarmLight(Color c) => c.R > 200 && c.G > 150 && c.B < 0.75f * c.G;

    // The night sky and the harbor water below it, clear of the objective panel and the zoom bar.
    private static readonly (int X0, int X1, int Y0, int Y1) _nightView = (350, 1200, 90, 330);

    // The sea-front buildings on the left of the harbor boss's opening view.
    private static readonly (int X0, int X1, int Y0, int Y1) _seaFront = (0, 330, 270, 420);

    // The downtown gala's opening view: the plaza's lawns and paving below the stage, clear of the rifle;
    // the lit towers on the right; the shop's glass on the hall behind the stage, and its wall above.
    private static readonly (int X0, int X1, int Y0, int Y1) _plaza = (60, 720, 420, 700);
    private static readonly (int X0, int X1, int Y0, int Y1) _towers = (880, 1200, 100, 280);
    private static readonly (int X0, int X1, int Y0, int Y1) _shopGlass = (600, 626, 296, 310);
    private static readonly (int X0, int X1, int Y0, int Y1) _shopWall = (600, 626, 286, 292);

    private static bool LitGlass(Color c) => c.R > 230 && c.G > 180 && c.B > 120 && c.B < c.R;

    private static double Share(Image image, (int X0, int X1, int Y0, int Y1) area, Func<Color, bool> test)
    {
        var pixels = Region(image, area.X0, area.X1, area.Y0, area.Y1).ToList();
        return pixels.Count(test) / (double)pixels.Count;
    }

    private static int Brightness(Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return c.R + c.G + c.B;
    }

    // A falling drop draws a thin line a little lighter than the dark on either side of it.
    private static int StreakPixels(Image image, (int X0, int X1, int Y0, int Y1) area)
    {
        var count = 0;
        for (var y = area.Y0; y < area.Y1; y++)
            for (var x = area.X0; x < area.X1; x++)
            {
                var here = Brightness(image, x, y);
                if (here - Brightness(image, x - 3, y) >= 24 && here - Brightness(image, x + 3, y) >= 24) count++;
            }
        return count;
    }

    [Fact]
    public void Each_monitor_shows_its_effect_and_the_mirror_shows_what_stands_before_it()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-effects-");
        var png = Path.Combine(folder.FullName, "effects.png");
        var (code, output) = LongshotProcess.Run("--scene", "EffectsCheck_Render", "--frames", 60.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0333", "--screenshot", png);
        Assert.True(code == 0, output);
        var image = Rl.LoadImage(png);
        try
        {
            double Share(string monitor, Func<Color, bool> test)
            {
                var pixels = Monitor(image, monitor).ToList();
                return pixels.Count(test) / (double)pixels.Count;
            }
            Assert.True(Share("post", Grey) > 0.95, $"the plain pass's monitor is {Share("post", Grey):P0} grey");
            foreach (var colourful in new[] { "adjust", "radial", "glow", "blur" })
                Assert.True(Share(colourful, Grey) < 0.3, $"{colourful} is {Share(colourful, Grey):P0} grey");
            Assert.True(Share("glow", BurntOut) > Share("blur", BurntOut) + 0.05, "the glow burns the bright sky out");
            var reflected = Region(image, _glass.X0, _glass.X1, _glass.Y0, _glass.Y1).Count(Yellow);
            Assert.True(reflected > 10, $"{reflected} yellow pixels in the mirror");
        }
        finally
        {
            Rl.UnloadImage(image);
            folder.Delete(true);
        }
    }

    // Plays the mission's opening with the fixed seed and hands its screenshot to the checks.
    private static void CheckOpeningShot(string mission, Action<Image> check)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-" + mission + "-");
        var png = Path.Combine(folder.FullName, "opening.png");
        var (code, output) = LongshotProcess.Run("--scene", "MissionPlay_" + mission, "--frames", 200.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0333", "--seed", "7", "--screenshot", png);
        Assert.True(code == 0, output);
        var image = Rl.LoadImage(png);
        try
        {
            check(image);
        }
        finally
        {
            Rl.UnloadImage(image);
            folder.Delete(true);
        }
    }

    [Fact]
    public void The_wet_night_on_the_harbor_shows_rain_and_lit_windows() => CheckOpeningShot("City1_N15", image =>
    {
        // A dry night shows a few dozen such pixels (lamp heads, mast tips); the rain draws hundreds.
        var streaks = StreakPixels(image, _nightView);
        Assert.True(streaks > 200, $"{streaks} rain-streak pixels over the harbor");
        var share = Share(image, _seaFront, WarmLight);
        Assert.True(share > 0.02, $"the sea front is {share:P1} lit windows");
    });

    [Fact]
    public void The_wet_gala_downtown_shows_rain_lit_towers_and_the_lit_shop_glass() => CheckOpeningShot("City2_N15", image =>
    {
        // Dry, the plaza's lamps and tree edges give a couple of hundred such pixels; the rain over a thousand.
        var streaks = StreakPixels(image, _plaza);
        Assert.True(streaks > 600, $"{streaks} rain-streak pixels over the plaza");
        var towers = Share(image, _towers, WarmLight);
        Assert.True(towers > 0.1, $"the towers are {towers:P1} lit windows");
        var glass = Share(image, _shopGlass, LitGlass);
        Assert.True(glass > 0.9, $"the shop window is {glass:P0} lit glass");
        Assert.True(Share(image, _shopWall, LitGlass) < 0.1, "the hall's wall above the glass stays dark");
    });
}
