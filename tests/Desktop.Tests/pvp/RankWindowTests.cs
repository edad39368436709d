using System.Globalization;
using System.Text;
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The "PVP" board over the local rank service, as a new player first sees it: the top of the list
/// with the medal places in orange, the player's own line pinned under it, and the list dragged up by
/// the mouse to later places.
/// </summary>
public class RankWindowTests
{
    private static readonly (int R, int G, int B) _yourLine = (84, 61, 31);

    [Fact]
    public void A_new_player_sees_the_top_of_the_board_their_own_line_and_can_drag_the_list()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-rank-");
        try
        {
            var replay = Path.Combine(folder.FullName, "rank.replay");
            File.WriteAllText(replay, DragUp(from: 130, frames: 31, x: 640, y: 520, step: 10));

            Walk("RankCheck", folder.FullName, replay, At =>
            {
                At(100, image =>
                {
                    Near(_yourLine, image, 900, 625, "the player's own line");
                    Assert.True(BrightPixels(image, 370, 520, 628, 650) > 40, "the player's nickname is missing");
                    Assert.True(BrightPixels(image, 360, 600, 170, 590) > 600, "the board's rows are missing");
                    Assert.True(Orange(image, 250, 290, 165, 265) > 30, "the top three places are not marked");
                });
                At(220, image =>
                {
                    Assert.True(Orange(image, 250, 290, 165, 265) < 5, "the list did not move off the top places");
                    Assert.True(BrightPixels(image, 360, 600, 170, 590) > 600, "the later rows are missing");
                    Near(_yourLine, image, 900, 625, "the player's line, still pinned");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Clicks on consecutive frames at moving places are a drag.
    private static string DragUp(int from, int frames, int x, int y, int step)
    {
        var script = new StringBuilder();
        for (var i = 0; i < frames; i++)
            script.Append(CultureInfo.InvariantCulture, $"{from + i} click {x} {y - i * step}\n");
        return script.ToString();
    }

    private static int Orange(Image image, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (c.R > 200 && c.G is > 110 and < 190 && c.B < 100) count++;
            }
        return count;
    }
}
