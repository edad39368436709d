using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The waits a player sees: a mission's rifle arriving slowly from the content folder fills the
/// level-loading bar, and a payment the store holds back dims the hub under "waiting for the store"
/// until the player stops waiting.
/// </summary>
public class WaitsWindowTests
{
    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);

    // The filled part of the level-loading bar, in pixels along its middle.
    private static int Filled(Image image) => Count(image, 400, 880, 364, 366, c => IsNear(_orange, c)) / 2;

    [Fact]
    public void A_slow_download_fills_the_level_loading_bar_as_its_bytes_arrive()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-waits-");
        try
        {
            var replay = Path.Combine(folder.FullName, "load.replay");
            File.WriteAllText(replay, "# the check starts the contract by itself\n");
            int early = 0, later = 0;
            Walk("LevelLoadingCheck", folder.FullName, replay, At =>
            {
                At(200, image =>
                {
                    early = Filled(image);
                    Assert.True(BrightPixels(image, 450, 870, 285, 315) > 150, "the level-loading title is missing");
                    Assert.True(BrightPixels(image, 540, 740, 395, 415) > 40, "the bytes that arrived are missing");
                });
                At(400, image => later = Filled(image));
            }, "--data-dir", Path.Combine(folder.FullName, "data"), "--content-delay", "8");
            Assert.True(early > 20, $"the bar shows {early} pixels a few seconds into the download");
            Assert.True(later > early + 100 && later < 470, $"the bar went from {early} to {later} pixels of 480 while the download ran");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_payment_the_store_holds_back_dims_the_hub_until_the_player_stops_waiting()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-paywait-");
        try
        {
            // The top bar's diamond button, the 300-diamond pack, Approve, and later Stop waiting.
            var replay = Path.Combine(folder.FullName, "pay.replay");
            File.WriteAllText(replay, "120 click 620 42\n180 click 575 380\n260 click 770 490\n340 click 640 420\n");
            var output = Walk("Main", folder.FullName, replay, At =>
            {
                At(330, image =>
                {
                    Near(_quiet, image, 540, 405, "the wait's Stop waiting");
                    Assert.True(BrightPixels(image, 500, 780, 340, 370) > 150, "the waiting-for-the-store title is missing");
                });
                At(400, image => Assert.False(IsNear(_quiet, Rl.GetImageColor(image, 540, 405)), "the wait is still up after Stop waiting"));
            }, "--screen", "Hub", "--data-dir", Path.Combine(folder.FullName, "data"), "--store", "paidAnswerDelay=60");
            Assert.Contains("The player stopped waiting for charge", output);
            Assert.Contains("real-money purchase of money_pack_1_300: ChargeFailed", output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
