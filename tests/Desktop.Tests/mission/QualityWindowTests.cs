using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>The harbour at dusk after booting with the lowest and the highest stored quality level.</summary>
public class QualityWindowTests
{
    private static (int R, int G, int B) Pixel(Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    private static Image Shot(int level, string png)
    {
        var (code, output) = LongshotProcess.Run("--scene", "QualityCheck" + level, "--frames", "300", "--fixed-dt", "0.0167", "--screenshot", png);
        Assert.True(code == 0, output);
        Assert.Contains($"City1_Light_dusk at quality level {level}", output);
        return Rl.LoadImage(png);
    }

    [Fact]
    public void Only_the_highest_level_draws_the_fog_and_the_quay_furniture()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-quality-");
        var low = Shot(0, Path.Combine(folder.FullName, "low.png"));
        var high = Shot(2, Path.Combine(folder.FullName, "high.png"));
        try
        {
            // The sea near the horizon: dark water without fog, hazed towards the dusk sky with it.
            var (farLow, farHigh) = (Pixel(low, 640, 318), Pixel(high, 640, 318));
            Assert.True(farLow.R < 60 && farLow.G < 50, $"the far sea at level 0 is {farLow}");
            Assert.True(farHigh.R > farLow.R + 60, $"the far sea at level 2 is {farHigh}");

            // The quay's lamp globes over the water and its bollards show only at level 2.
            foreach (var (x, y, what) in new[] { (104, 583, "the left lamp"), (1174, 583, "the right lamp") })
            {
                var (l, h) = (Pixel(low, x, y), Pixel(high, x, y));
                Assert.True(h.R > 200 && h.G > 180, $"{what} at level 2 is {h}");
                Assert.True(l.G < 170, $"{what}'s place at level 0 is {l}");
            }
            var (bollardLow, bollardHigh) = (Pixel(low, 553, 668), Pixel(high, 553, 668));
            Assert.True(bollardHigh.R + 25 < bollardLow.R, $"the bollard at level 2 is {bollardHigh}, its place at level 0 {bollardLow}");
        }
        finally
        {
            Rl.UnloadImage(low);
            Rl.UnloadImage(high);
            folder.Delete(recursive: true);
        }
    }
}
