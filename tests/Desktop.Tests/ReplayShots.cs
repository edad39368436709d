using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>Walks a road of the game once with replayed input and checks pixels of the pictures it takes on its way.</summary>
internal static class ReplayShots
{
    /// <summary>
    /// Walks a road once: <paramref name="pictures"/> names the frames to look at with
    /// <c>At(frame, check)</c>, the game runs <paramref name="scene"/> with the replay on the fixed
    /// step to the last of them, saving each of those frames' pictures on its way, and each picture
    /// then goes to its check in the order they were named. Answers the run's output.
    /// </summary>
    public static string Walk(string scene, string folder, string replay, Action<Action<int, Action<Image>>> pictures, params string[] args) =>
        Walk(scene, folder, replay, 0, pictures, args);

    /// <summary>
    /// Walks a road once as <see cref="Walk(string, string, string, Action{Action{int, Action{Image}}}, string[])"/> does,
    /// but runs on to <paramref name="frames"/> when that comes after the last picture, for what the output says of the rest of the road.
    /// </summary>
    public static string Walk(string scene, string folder, string replay, int frames, Action<Action<int, Action<Image>>> pictures, params string[] args)
    {
        var checks = new List<(int Frame, Action<Image> Check)>();
        pictures((frame, check) => checks.Add((frame, check)));
        var output = Take(scene, folder, replay, [.. checks.Select(c => c.Frame)], frames, args);
        foreach (var (frame, check) in checks) Look(Picture(folder, scene, frame), check);
        return output;
    }

    /// <summary>
    /// Runs <paramref name="scene"/> once with the replay and a picture saved at each of
    /// <paramref name="frames"/>, to the last of them or to <paramref name="runTo"/> if later; answers the output.
    /// </summary>
    internal static string Take(string scene, string folder, string replay, IReadOnlyCollection<int> frames, int runTo, string[] args)
    {
        Assert.NotEmpty(frames);
        // The picture of frame N is the one a run of N frames ends on, as "--frames N --screenshot"
        // leaves it. The window reads its input once while it opens, before its first frame, so the
        // replay counts that last frame N + 1, and its shot line says so.
        var shots = frames.Distinct().Select(frame => $"{frame + 1} shot {Picture(folder, scene, frame)}").ToList();
        foreach (var frame in frames) File.Delete(Picture(folder, scene, frame));
        var walked = replay + ".shots";
        File.WriteAllText(walked, File.ReadAllText(replay) + "\n" + string.Join('\n', shots) + "\n");
        var last = Math.Max(runTo, frames.Max());
        var (code, output) = LongshotProcess.Run(["--scene", scene, "--frames", last.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--replay", walked, .. args]);
        Assert.True(code == 0, output);
        return output;
    }

    /// <summary>Where a walk of <paramref name="scene"/> in <paramref name="folder"/> saves its picture of <paramref name="frame"/>.</summary>
    internal static string Picture(string folder, string scene, int frame) => Path.Combine(folder, $"{scene}-{frame}.png");

    /// <summary>Hands a picture a run wrote on its way to <paramref name="check"/>.</summary>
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

    public static void Near((int R, int G, int B) expected, Image image, int x, int y, string what)
    {
        var c = Rl.GetImageColor(image, x, y);
        Assert.True(IsNear(expected, c), $"{what} at ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected about {expected}");
    }

    /// <summary>The colour is within a rendering's wobble of <paramref name="expected"/>.</summary>
    public static bool IsNear((int R, int G, int B) expected, Color c)
    {
        const int Tolerance = 14;
        return Math.Abs(expected.R - c.R) <= Tolerance && Math.Abs(expected.G - c.G) <= Tolerance && Math.Abs(expected.B - c.B) <= Tolerance;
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
}
