using System.Globalization;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The blast check in a window, zoomed onto the gas cylinder by the wheel: a quick press and
/// release of the fire button sets the cylinder off, and a long hold in another run closes the
/// hold-breath ring over the lens. Fixed frames make every run draw the same.
/// </summary>
public class BlastWindowTests
{
    private const string Scene = "BlastCheck";
    private const int FireX = 1170;
    private const int FireY = 570;

    [Fact]
    public void A_quick_shot_at_the_gas_cylinder_blows_it_up_where_it_stood()
    {
        Run(Hold(120, 128), 145, image =>
        {
            var fire = Rl.GetImageColor(image, 650, 390);
            Assert.True(fire.R > 220 && fire.G > 130 && fire.B < 190, $"the fireball over the cylinder at (650, 390): ({fire.R}, {fire.G}, {fire.B})");
        });
    }

    [Fact]
    public void Holding_the_breath_darkens_the_lens_s_rim()
    {
        // A point inside the lens near its rim, on the pale block to the right.
        const int X = 950, Y = 420;
        var open = 0;
        Run(["60 wheel 6"], 260, image => open = Brightness(image, X, Y));
        Run(Hold(120, 330), 260, image =>
        {
            var held = Brightness(image, X, Y);
            Assert.True(held < open * 0.75, $"the rim at ({X}, {Y}) is {held} held against {open} open");
        });
    }

    private static List<string> Hold(int from, int to)
    {
        var lines = new List<string> { "60 wheel 6" };
        for (var frame = from; frame <= to; frame++) lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} click {FireX} {FireY}"));
        return lines;
    }

    private static int Brightness(Raylib_cs.Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return c.R + c.G + c.B;
    }

    private static void Run(IEnumerable<string> lines, int frames, Action<Raylib_cs.Image> check)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-blast-");
        try
        {
            var replay = Path.Combine(folder.FullName, "replay.txt");
            File.WriteAllLines(replay, lines);
            ReplayShots.Walk(Scene, folder.FullName, replay, At => At(frames, check));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
