using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

public class AwarenessWindowTests
{
    // The courier's stretch of pavement in front of the shop window, where he stops after the miss.
    private const int CourierLeft = 360, CourierRight = 450, CourierTop = 250, CourierBottom = 415;

    private static Image Shot(string folder, int frames)
    {
        var png = Path.Combine(folder, $"aware-{frames}.png");
        var (code, output) = LongshotProcess.Run("--scene", "AwarenessCheck", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--screenshot", png);
        Assert.True(code == 0, output);
        return Rl.LoadImage(png);
    }

    private static bool Suit(Color c) => c.R < 60 && c.G < 60 && c.B is > 50 and < 110 && c.B > c.R + 15;

    private static bool Banner(Color c) => c.R > 200 && c.G > 150 && c.B < 120;

    [Fact]
    public void The_courier_who_heard_the_miss_stands_still_while_the_jogger_runs_on_under_the_caution_banner()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-aware-");
        var first = Shot(folder.FullName, 360);
        var later = Shot(folder.FullName, 450);
        try
        {
            int suit = 0, courierChanged = 0, streetChanged = 0;
            for (var y = 200; y < 640; y += 2)
                for (var x = 150; x < 1100; x += 2)
                {
                    var a = Rl.GetImageColor(first, x, y);
                    var b = Rl.GetImageColor(later, x, y);
                    var atCourier = x is >= CourierLeft and < CourierRight && y is >= CourierTop and < CourierBottom;
                    if (atCourier && Suit(b)) suit++;
                    if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30) continue;
                    if (atCourier) courierChanged++;
                    else streetChanged++;
                }

            Assert.True(suit > 60, $"no courier at his stop ({suit})");
            Assert.True(courierChanged < 40, $"the courier walked on ({courierChanged})");
            Assert.True(streetChanged > 400, $"the jogger stood still ({streetChanged})");
            Assert.True(Banner(Rl.GetImageColor(later, 500, 97)), "no caution banner on the HUD");
        }
        finally
        {
            Rl.UnloadImage(first);
            Rl.UnloadImage(later);
            folder.Delete(recursive: true);
        }
    }
}
