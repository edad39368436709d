/*
 * Boots the hub four times and follows one purchase through its pixels and console output. The
 * first boot only looks at the offer and uses a data folder of its own; the other three share one
 * folder and must stay in order: before the purchase, the purchase, and a restart that reads what
 * was saved. Run plays a script, checks the final picture and returns the crown's pixel count,
 * which is how the test tells whether the VIP tile is there.
 */
using System.Globalization;
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A pack offer as a player meets it: the hub's VIP tile opens the VIP pack with its contents, price,
/// Buy and Close; Buy goes to the simulated store, Approve grants the pack once and lists it, and
/// the VIP tile is gone, also after a restart.
/// </summary>
public class GiftPackWindowTests
{
    private const string OpenVip = "60 click 278 125\n";
    /// <summary>
    /// The trailing newline of OpenVip keeps the next click on its own line. The clicks at 130 and
    /// 200 land on Buy and then Approve, so each dialog has 70 frames to appear.
    /// </summary>
    private const string BuyAndApprove = OpenVip + "130 click 780 510\n200 click 770 490\n";

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);

    // The crown of the hub's VIP tile: yellow pixels where the tile stands.
    private static int Crown(Image image) =>
        Count(image, 262, 294, 105, 135, c => c.R > 200 && c.G > 160 && c.B < 120);

    /// <summary>
    /// The name labels both the script and the picture, so each call in a folder needs a different
    /// one or it overwrites the earlier files. A null check means only the crown count is wanted.
    /// </summary>
    private static (string Output, int Crown) Run(string data, string folder, string name, string replay, int frames, Action<Image>? check = null)
    {
        var script = Path.Combine(folder, name + ".replay");
        File.WriteAllText(script, replay);
        var png = Path.Combine(folder, name + ".png");
        var (code, output) = LongshotProcess.Run("--screen", "Hub", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--replay", script, "--data-dir", data, "--screenshot", png);
        Assert.True(code == 0, output);
        // The image holds native memory that the garbage collector does not free, hence the unload
        // in finally, even when check throws. A callback must not keep the image beyond its call.
        var image = Rl.LoadImage(png);
        try
        {
            check?.Invoke(image);
            return (output, Crown(image));
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    [Fact]
    public void The_hub_s_VIP_pack_shows_its_offer_is_bought_once_and_stays_bought()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-giftpack-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            // The "-look" suffix keeps this visit's saved state away from the purchase runs.
            Run(data + "-look", folder.FullName, "offer", OpenVip, 110, image =>
            {
                Near(_orange, image, 840, 510, "the pack's Buy");
                Near(_quiet, image, 440, 510, "its Close");
                Assert.True(Count(image, 520, 760, 310, 370, c => c.R > 200 && c.G > 120 && c.B < 90) > 150, "the pack's contents are missing");
                Assert.True(BrightPixels(image, 700, 860, 440, 470) > 40, "the pack's price is missing");
            });

            // An empty script gives the baseline: without a crown seen here, the later counts
            // below 10 would also pass if the tile were never drawn.
            var (_, crownBefore) = Run(data, folder.FullName, "hub", "", 90);
            Assert.True(crownBefore > 40, $"the VIP tile shows only {crownBefore} crown pixels before the purchase");

            var (bought, crownAfterBuy) = Run(data, folder.FullName, "bought", BuyAndApprove, 290, image =>
                Near(_orange, image, 580, 460, "the reward list's OK"));
            // Single fails on no matching line and on two, so this covers both a lost purchase and
            // a repeated one.
            Assert.Single(bought.Split('\n'), line => line.Contains("real-money purchase of gift_VIPPack: ChargeSucceeded", StringComparison.Ordinal));
            Assert.True(crownAfterBuy < 10, $"the VIP tile still shows {crownAfterBuy} crown pixels after the purchase");

            // Same data folder and no clicks, so the tile's absence has to come from saved state.
            var (_, crownAfterRestart) = Run(data, folder.FullName, "restart", "", 90);
            Assert.True(crownAfterRestart < 10, $"the restarted hub shows {crownAfterRestart} crown pixels");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
