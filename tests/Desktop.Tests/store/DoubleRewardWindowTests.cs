using System.Globalization;
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A won mission's double reward taken as a player past the opening levels would: Next offers twice
/// the counted total, the test video runs over everything to its end, the reward list shows the
/// doubled coins, and the top bar keeps that one payment through a second Next and a restart.
/// </summary>
public class DoubleRewardWindowTests
{
    // The win as the win-to-hub check plays it, then Next, the video to its one-second end, Close,
    // the reward list's OK, and Next again before the hub has loaded.
    private static string Script(string folder) => string.Join('\n',
        "720 click 970 595", "1080 click 640 470", "1140 click 640 460",
        Shot(folder, 1250, "win"), "1300 click 1070 595", Shot(folder, 1340, "offer"),
        "1360 click 780 460", Shot(folder, 1400, "video"), "1440 click 640 535", Shot(folder, 1470, "paid"),
        "1490 click 640 460", "1492 click 1070 595") + "\n";

    private static string Shot(string folder, int frame, string name) =>
        frame.ToString(CultureInfo.InvariantCulture) + " shot " + Path.Combine(folder, name + ".png");

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);

    // The top bar's coin count as a mask of its yellow pixels: the same number draws the same mask.
    private static bool[] CoinDigits(Image image)
    {
        var mask = new List<bool>();
        for (var y = 24; y < 58; y++)
            for (var x = 340; x < 432; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                mask.Add(c.R - c.B > 60);
            }
        return [.. mask];
    }

    [Fact]
    public void The_double_reward_pays_the_total_a_second_time_once_and_keeps_it()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-double-");
        try
        {
            var (f, data) = (folder.FullName, Path.Combine(folder.FullName, "data"));
            var replay = Path.Combine(f, "double.replay");
            File.WriteAllText(replay, Script(f));
            var hub = Path.Combine(f, "hub.png");
            var (code, output) = LongshotProcess.Run("--scene", "MissionWinNextCheck", "--frames", "1600", "--fixed-dt", "0.0167",
                "--ads", "videoSeconds=1", "--replay", replay, "--data-dir", data, "--screenshot", hub);
            Assert.True(code == 0, output);
            // One video seen to its end at the win's double site, however often Next is pressed.
            Assert.Single(output.Split('\n'), line => line.Contains("SendStreamEvent:AD_Log_Sit_-4, 2,", StringComparison.Ordinal));

            bool[]? won = null, paid = null;
            Look(Path.Combine(f, "win.png"), image =>
            {
                Assert.True(Count(image, 1040, 1120, 392, 422, c => c.G > 190 && c.R < 190 && c.B < 170) > 60, "the total row has counted up");
                won = CoinDigits(image);
            });
            Look(Path.Combine(f, "offer.png"), image =>
            {
                Near(_orange, image, 700, 460, "the double reward's Watch video");
                Assert.True(Count(image, 590, 690, 310, 350, c => c.R > 200 && c.G > 170 && c.B < 120) > 150, "the offer writes the doubled total");
            });
            // The test video covers the whole window, the offer beneath it included.
            Look(Path.Combine(f, "video.png"), image =>
            {
                Assert.True(Count(image, 690, 890, 430, 490, c => c.R > 200 && c.B < 120) < 50, "the offer shows through the video");
                Assert.True(Count(image, 500, 780, 185, 235, c => c.R > 200 && c.B < 120) > 500, "the test video's title is missing");
            });
            Look(Path.Combine(f, "paid.png"), image =>
            {
                Near(_orange, image, 560, 460, "the reward list's OK");
                Assert.True(Count(image, 570, 710, 325, 355, c => c.R > 200 && c.B < 120) > 150, "the reward list names the doubled coins");
            });
            Look(hub, image =>
            {
                Near(_orange, image, 960, 650, "the hub's Missions button");
                paid = CoinDigits(image);
            });
            Assert.False(won!.SequenceEqual(paid!), "the top bar's coins did not grow with the double");

            // The payment was saved once: the restarted hub shows the same coins.
            var restart = Path.Combine(f, "restart.png");
            (code, output) = LongshotProcess.Run("--screen", "Hub", "--frames", "240", "--fixed-dt", "0.0167", "--data-dir", data, "--screenshot", restart);
            Assert.True(code == 0, output);
            Look(restart, image => Assert.True(paid!.SequenceEqual(CoinDigits(image)), "the restarted hub's coins differ from the paid ones"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
