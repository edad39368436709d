using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>What window tests read in a screenshot: a colour at a place, and how much bright text a region holds.</summary>
internal static class ScreenPixels
{
    public static void Near((int R, int G, int B) expected, Image image, int x, int y, string what)
    {
        const int Tolerance = 14;
        var c = Rl.GetImageColor(image, x, y);
        var near = Math.Abs(expected.R - c.R) <= Tolerance && Math.Abs(expected.G - c.G) <= Tolerance && Math.Abs(expected.B - c.B) <= Tolerance;
        Assert.True(near, $"{what} at ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected about {expected}");
    }

    public static int BrightPixels(Image image, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (c.R + c.G + c.B > 600) count++;
            }
        return count;
    }

    /// <summary>Plays <paramref name="scene"/> with the replay for <paramref name="frames"/> fixed frames and checks the last one's picture.</summary>
    public static void Shot(string scene, string folder, string replay, int frames, Action<Image> check)
    {
        var png = Path.Combine(folder, $"{scene}-{frames}.png");
        var (code, output) = LongshotProcess.Run("--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--replay", replay, "--screenshot", png);
        Assert.True(code == 0, output);
        var image = Rl.LoadImage(png);
        try
        {
            check(image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
