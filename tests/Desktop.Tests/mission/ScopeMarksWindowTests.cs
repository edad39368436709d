using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The scope's marks in a window at two zooms of the check's rifle: a breeze of 2.4 to the right
/// and bullet drop in feet. A closer zoom spreads the marks, so the same whole mark moves away
/// from the centre and the aim helper's dot, which sits where the wind carries the shot, moves
/// further right.
/// </summary>
public class ScopeMarksWindowTests
{
    [Theory]
    // At 3x the distance marks step 80ft (the first 85 pixels down) and the dot sits 50 pixels right.
    [InlineData(6, 445, 690)]
    // At 5x they step 40ft (the first 65 pixels down) and the dot sits 78 pixels right.
    [InlineData(10, 425, 718)]
    public void The_marks_and_the_landing_dot_follow_the_zoom(int wheel, int firstMarkY, int dotX)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-scope-marks-");
        try
        {
            var replay = Path.Combine(folder.FullName, "replay.txt");
            File.WriteAllLines(replay, [$"60 wheel {wheel}"]);
            ReplayShots.Walk("ShootingCheck", folder.FullName, replay, At => At(130, image =>
            {
                ReplayShots.Near((13, 13, 13), image, 632, firstMarkY, "the first whole distance mark");
                Assert.True(Dark(image, 632, firstMarkY == 445 ? 425 : 445) > 50, "no whole mark where the other zoom puts one");
                ReplayShots.Near((242, 64, 46), image, dotX, 360, "the red aim helper dot");
                // The wind label and its arrows on the right, where the breeze blows.
                Assert.InRange(DarkPixels(image, 860, 920, 275, 320), 40, 2000);
                // The plain line on the left, where no wind blows from.
                Assert.InRange(DarkPixels(image, 360, 420, 305, 310), 40, 400);
            }));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Dark(Raylib_cs.Image image, int x, int y)
    {
        var c = Rl.GetImageColor(image, x, y);
        return (c.R + c.G + c.B) / 3;
    }

    private static int DarkPixels(Raylib_cs.Image image, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (Dark(image, x, y) < 40) count++;
        return count;
    }
}
