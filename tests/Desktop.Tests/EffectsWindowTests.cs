using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The render stands of the effects check in a window: the plain image pass turns its monitor
/// grey while the others keep their colours, the glow monitor burns out where the soft blur's
/// does not, and the mirror shows the yellow box standing in front of it.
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
}
