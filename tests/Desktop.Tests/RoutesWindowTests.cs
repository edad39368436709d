/*
 * Runs the RoutesCheck scene once with an empty replay and compares its pictures of frames 400 and
 * 600. Inside the shop window's rectangle the picture must show red and hardly change, while the
 * street around it must change a lot. ReplayShots.Walk hands over the pictures in the order they
 * are named, so the first callback stores what the second one compares.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

public class RoutesWindowTests
{
    // The shop window on screen, with the stroller's red dress in front of it; an idle sway may stir a few pixels.
    private const int WindowLeft = 495, WindowRight = 550, WindowTop = 270, WindowBottom = 350;

    private static bool Dress(Color c) => c.R > 150 && c.G < 60 && c.B < 70;

    [Fact]
    public void The_stroller_stands_at_the_shop_window_while_the_others_walk_on()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-routes-");
        var replay = Path.Combine(folder.FullName, "routes.replay");
        File.WriteAllText(replay, "");
        Image? first = null;
        try
        {
            // Both pictures from one run: the first is kept to compare the later one with.
            ReplayShots.Walk("RoutesCheck", folder.FullName, replay, At =>
            {
                // Look unloads its image as soon as the check returns, so the earlier picture has
                // to be copied to outlive its callback; the finally block below frees that copy.
                At(400, image => first = Rl.ImageCopy(image));
                At(600, later =>
                {
                    var earlier = first!.Value;
                    int dress = 0, windowChanged = 0, streetChanged = 0;
                    // Every second pixel each way gives 125 rows of 640, 80,000 samples, of which
                    // 27 by 40 lie in the window; the limits below count samples, not pixels.
                    for (var y = 250; y < 500; y += 2)
                        for (var x = 0; x < 1280; x += 2)
                        {
                            var a = Rl.GetImageColor(earlier, x, y);
                            var b = Rl.GetImageColor(later, x, y);
                            var inWindow = x is >= WindowLeft and < WindowRight && y is >= WindowTop and < WindowBottom;
                            if (inWindow && Dress(a)) dress++;
                            // Channel differences are summed, so 10 on each channel already counts
                            // as changed, while 9 on each, 27 in all, is passed over.
                            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30) continue;
                            if (inWindow) windowChanged++;
                            else streetChanged++;
                        }

                    Assert.True(dress > 30, $"no red dress at the window ({dress})");
                    Assert.True(windowChanged < 40, $"the stroller moved at the window ({windowChanged})");
                    Assert.True(streetChanged > 400, $"the other walkers stood still ({streetChanged})");
                });
            });
        }
        finally
        {
            if (first is { } image) Rl.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }
}
