using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void The_check_scene_runs_in_the_window_and_leaves_a_picture_of_the_window()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-window-");
        try
        {
            // A nested folder: the screenshot must keep its whole path.
            var png = Path.Combine(folder.FullName, "shots", "out.png");
            var (code, output) = LongshotProcess.Run("--scene", "RenderCheck", "--frames", "120", "--screenshot", png);
            Assert.True(code == 0, output);
            Assert.True(File.Exists(png), output);

            var image = Rl.LoadImage(png);
            try
            {
                Assert.Equal((1280, 720), (image.Width, image.Height));
                var colours = new HashSet<(byte, byte, byte)>();
                for (var y = 0; y < image.Height; y += 16)
                    for (var x = 0; x < image.Width; x += 16)
                    {
                        var c = Rl.GetImageColor(image, x, y);
                        colours.Add((c.R, c.G, c.B));
                    }
                // Sky, ground, four wall colours in light and shade, the lens and the text.
                Assert.True(colours.Count > 20, $"only {colours.Count} colours in the picture");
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
