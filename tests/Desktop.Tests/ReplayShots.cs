using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>Runs a check scene with replayed input up to a frame and checks pixels of its last picture.</summary>
internal static class ReplayShots
{
    /// <summary>Runs <paramref name="scene"/> for <paramref name="frames"/> fixed-step frames with the replay and hands the last picture to <paramref name="check"/>.</summary>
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

    public static void Near((int R, int G, int B) expected, Image image, int x, int y, string what)
    {
        const int Tolerance = 14;
        var c = Rl.GetImageColor(image, x, y);
        var near = Math.Abs(expected.R - c.R) <= Tolerance && Math.Abs(expected.G - c.G) <= Tolerance && Math.Abs(expected.B - c.B) <= Tolerance;
        Assert.True(near, $"{what} at ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected about {expected}");
    }

    /// <summary>Pixels brighter than light grey inside the rectangle, as text on a dark face makes.</summary>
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

    /// <summary>Pixels inside the rectangle that <paramref name="match"/> accepts.</summary>
    public static int Count(Image image, int left, int right, int top, int bottom, Func<Color, bool> match)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (match(Rl.GetImageColor(image, x, y))) count++;
        return count;
    }

    /// <summary>Loads a picture a replay saved and hands it to <paramref name="check"/>.</summary>
    public static void Look(string png, Action<Image> check)
    {
        Assert.True(File.Exists(png), png + " was not written");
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
