using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>The menus show the player's standing in one line, and a second start on the same saves shows it again.</summary>
public class ProfileLineWindowTests
{
    // The rows of the profile line, under the menus' title.
    private const int LineTop = 462;
    private const int LineBottom = 498;

    /// <summary>The first and last column with bright text pixels in the line's rows, after a run on the data directory.</summary>
    private static (int Left, int Right, int Lit) LineColumns(string dataDir, string folder, string name)
    {
        var png = Path.Combine(folder, name);
        var (code, output) = LongshotProcess.Run("--frames", "300", "--fixed-dt", "0.0167", "--data-dir", dataDir, "--screenshot", png);
        Assert.True(code == 0, output);
        var image = Rl.LoadImage(png);
        try
        {
            var (left, right, lit) = (int.MaxValue, -1, 0);
            for (var y = LineTop; y < LineBottom; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Rl.GetImageColor(image, x, y);
                    if (c.R + c.G + c.B <= 450) continue;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    lit++;
                }
            return (left, right, lit);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    [Fact]
    public void The_profile_line_spans_the_menus_and_comes_back_from_the_save()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-profile-line-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            var first = LineColumns(data, folder.FullName, "first.png");
            // Coins, diamonds, energy, level, region and weapon: a line far wider than the title above it.
            Assert.True(first.Lit > 500 && first.Left < 320 && first.Right > 960, $"the profile line is {first}");
            Assert.True(File.Exists(Path.Combine(data, "savegame.bin")), "the first run left no save");

            var second = LineColumns(data, folder.FullName, "second.png");
            Assert.True(Math.Abs(second.Left - first.Left) <= 4 && Math.Abs(second.Right - first.Right) <= 4,
                $"the line moved from {first} to {second} on the second start");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
