using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

public class WindowTests
{
    /// <summary>Runs a scene in the window for 120 frames and hands its last picture to <paramref name="check"/>.</summary>
    private static void Screenshot(string scene, Action<Image> check)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-window-");
        try
        {
            // A nested folder: the screenshot must keep its whole path.
            var png = Path.Combine(folder.FullName, "shots", "out.png");
            var (code, output) = LongshotProcess.Run("--scene", scene, "--frames", "120", "--screenshot", png);
            Assert.True(code == 0, output);
            Assert.True(File.Exists(png), output);

            var image = Rl.LoadImage(png);
            try
            {
                Assert.Equal((1280, 720), (image.Width, image.Height));
                check(image);
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int ColourCount(Image image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
            for (var x = 0; x < image.Width; x += 16)
            {
                var c = Rl.GetImageColor(image, x, y);
                colours.Add((c.R, c.G, c.B));
            }
        return colours.Count;
    }

    /// <summary>A pixel of the picture, from the top left as image viewers count.</summary>
    private static (int R, int G, int B) Pixel(Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    [Fact]
    public void The_check_scene_runs_in_the_window_and_leaves_a_picture_of_the_window()
    {
        Screenshot("RenderCheck", image =>
        {
            // Sky, ground, four wall colours in light and shade, the lens and the text.
            var count = ColourCount(image);
            Assert.True(count > 20, $"only {count} colours in the picture");
        });
    }

    [Fact]
    public void The_interface_gallery_draws_its_widgets_over_the_camera_where_they_belong_and_clips_its_list()
    {
        Screenshot("UIGallery", image =>
        {
            // The camera alone would be one colour; cards, sprites, pictures and text make many.
            var count = ColourCount(image);
            Assert.True(count > 40, $"only {count} colours in the picture");

            // The orange "Fire" button sits in the upper middle card, left of its caption: up is up.
            var (r, g, b) = Pixel(image, 480, 113);
            Assert.True(r > 200 && g is > 110 and < 180 && b < 90, $"the Fire button's face is ({r}, {g}, {b})");

            // The list is scrolled so a row crosses each edge of its clip rectangle, which sits a
            // few pixels inside the list's dark well: past the clip the well shows (as in the gap
            // between two rows), not the row.
            var well = Pixel(image, 1100, 455);
            Assert.Equal(well, Pixel(image, 1100, 437));
            Assert.Equal(well, Pixel(image, 1100, 683));
            Assert.NotEqual(well, Pixel(image, 1100, 450));
        });
    }

    [Fact]
    public void The_game_boots_through_the_fade_into_the_menus()
    {
        Screenshot("Main", image =>
        {
            // The menus' own background, not the black of the overlay: the fade in has finished.
            var (r, g, b) = Pixel(image, 20, 20);
            Assert.True(r is > 15 and < 40 && g is > 25 and < 50 && b is > 40 and < 65, $"the corner is ({r}, {g}, {b})");
            Assert.True(ColourCount(image) > 2, "the menus' title is missing");
        });
    }

    [Fact]
    public void Headless_runs_its_frames_without_a_window_and_refuses_a_screenshot()
    {
        var (code, output) = LongshotProcess.Run("--headless", "--frames", "10");
        Assert.True(code == 0, output);
        Assert.Contains("Ran 10 frames headless.", output);

        var refused = LongshotProcess.Run("--headless", "--screenshot", "x.png");
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("--screenshot needs the window", refused.Output);
    }
}
