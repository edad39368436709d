/*
 * Runs the AwarenessCheck scene once in a window and compares its pictures at frames 360 and 450,
 * pixel by pixel. Change inside the courier's rectangle means he moved, and change elsewhere in
 * the street means the jogger did. The suit count shows that the courier is there at all, since an
 * empty pavement would not change either.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

public class AwarenessWindowTests
{
    // The courier's stretch of pavement in front of the shop window, where he stops after the miss.
    private const int CourierLeft = 360, CourierRight = 450, CourierTop = 250, CourierBottom = 415;

    /// <summary>
    /// Blue has to lead red by more than 15, which keeps dark greys out.
    /// </summary>
    private static bool Suit(Color c) => c.R < 60 && c.G < 60 && c.B is > 50 and < 110 && c.B > c.R + 15;

    private static bool Banner(Color c) => c.R > 200 && c.G > 150 && c.B < 120;

    [Fact]
    public void The_courier_who_heard_the_miss_stands_still_while_the_jogger_runs_on_under_the_caution_banner()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-aware-");
        var replay = Path.Combine(folder.FullName, "aware.replay");
        File.WriteAllText(replay, "");
        Image? first = null;
        try
        {
            // Both pictures from one run: the first is kept to compare the later one with.
            ReplayShots.Walk("AwarenessCheck", folder.FullName, replay, At =>
            {
                // The copy outlives this callback and is freed in the finally block.
                At(360, image => first = Rl.ImageCopy(image));
                At(450, later =>
                {
                    var earlier = first!.Value;
                    int suit = 0, courierChanged = 0, streetChanged = 0;
                    // Every second pixel each way is sampled, so the thresholds count
                    // quarter-density samples: the courier's 90 by 165 rectangle gives 45 * 83 =
                    // 3735.
                    for (var y = 200; y < 640; y += 2)
                        for (var x = 150; x < 1100; x += 2)
                        {
                            var a = Rl.GetImageColor(earlier, x, y);
                            var b = Rl.GetImageColor(later, x, y);
                            var atCourier = x is >= CourierLeft and < CourierRight && y is >= CourierTop and < CourierBottom;
                            // Counted before the skip below, because a courier who stands still is
                            // made of unchanged pixels.
                            if (atCourier && Suit(b)) suit++;
                            // A summed channel difference under 30 passes as the same pixel, so
                            // slight shading changes do not count as movement.
                            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30) continue;
                            if (atCourier) courierChanged++;
                            else streetChanged++;
                        }

                    Assert.True(suit > 60, $"no courier at his stop ({suit})");
                    Assert.True(courierChanged < 40, $"the courier walked on ({courierChanged})");
                    Assert.True(streetChanged > 400, $"the jogger stood still ({streetChanged})");
                    Assert.True(Banner(Rl.GetImageColor(later, 500, 97)), "no caution banner on the HUD");
                });
            });
        }
        finally
        {
            // Still null when the run fails before frame 360.
            if (first is { } image) Rl.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }
}
