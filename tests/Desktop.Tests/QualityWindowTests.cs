using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>The first city's dusk street after booting with the lowest and the highest stored quality level.</summary>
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
    public void Only_the_highest_level_draws_the_fog_and_the_street_furniture()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-quality-");
        var low = Shot(0, Path.Combine(folder.FullName, "low.png"));
        var high = Shot(2, Path.Combine(folder.FullName, "high.png"));
        try
        {
            // The far end of the street: bare asphalt without fog, hazed towards the dusk sky with it.
            var (farLow, farHigh) = (Pixel(low, 640, 345), Pixel(high, 640, 345));
            Assert.True(farLow.R < 60 && farLow.G < 50, $"the far street at level 0 is {farLow}");
            Assert.True(farHigh.R > farLow.R + 60, $"the far street at level 2 is {farHigh}");

            // A street lamp's globe and a bin on the near pavements show only at level 2.
            foreach (var (x, y, what) in new[] { (543, 453, "the left lamp"), (736, 453, "the right lamp") })
            {
                var (l, h) = (Pixel(low, x, y), Pixel(high, x, y));
                Assert.True(h.R > 200 && h.G > 180, $"{what} at level 2 is {h}");
                Assert.True(l.G < 170, $"{what}'s place at level 0 is {l}");
            }
            var bin = Pixel(high, 513, 576);
            Assert.True(bin.G > bin.R + 10, $"the bin at level 2 is {bin}");
            Assert.NotEqual(bin, Pixel(low, 513, 576));
        }
        finally
        {
            Rl.UnloadImage(low);
            Rl.UnloadImage(high);
            folder.Delete(recursive: true);
        }
    }
}
