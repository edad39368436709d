using System.Globalization;
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Rewarded videos played as a new player would, through the simulated ad network's test video:
/// the hub's free coins paid for a video seen to the end and refused with a tip for one closed early.
/// </summary>
public class VideoRewardWindowTests
{
    private const string CoinsToTheEnd = """
        # The hub's free-coins tile, then close the test video once its five seconds have run.
        420 click 817 125
        740 click 640 535
        """;

    private const string CoinsClosedEarly = """
        420 click 817 125
        480 key Escape
        """;

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);

    [Fact]
    public void The_hubs_coin_video_pays_when_seen_to_the_end_and_tells_why_not_when_closed_early()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-videos-");
        try
        {
            var output = Picture(folder.FullName, "end", CoinsToTheEnd, 790, image =>
                // The reward list over the hub, its OK button lit.
                Near(_orange, image, 560, 480, "the video reward's OK button"));
            Assert.Contains("SendStreamEvent:AD_Log_Sit_-8, 2, False", output);

            output = Picture(folder.FullName, "early", CoinsClosedEarly, 520, image =>
            {
                Assert.True(BrightPixels(image, 370, 910, 485, 515) > 300, "the failure tip is missing");
                Assert.True(BrightPixels(image, 540, 740, 440, 475) < 50, "no reward list may show");
            });
            Assert.Contains("SendStreamEvent:AD_Log_Sit_-8, 5, False", output);
            Assert.DoesNotContain("AD_Log_Sit_-8, 2", output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Opens the hub, replays the script to a frame, checks the picture and answers the run's output.</summary>
    private static string Picture(string folder, string name, string script, int frames, Action<Image> check)
    {
        var replay = Path.Combine(folder, name + ".replay");
        File.WriteAllText(replay, script);
        var png = Path.Combine(folder, name + ".png");
        var (code, output) = LongshotProcess.Run("--screen", "Hub", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--replay", replay, "--screenshot", png);
        Assert.True(code == 0, output);
        var image = Rl.LoadImage(png);
        try
        {
            check(image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
        return output;
    }
}
