using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A real-money purchase as a player makes it: the hub's diamond button opens the pack store on its
/// diamond packs, a pack opens the simulated store's dialog, Approve adds the diamonds, which a restart
/// keeps; the next purchase is refused and only the cancelled tip shows.
/// </summary>
public class PurchaseWindowTests
{
    // The top bar's diamond button, the 300-diamond pack, and the dialog's Refuse and Approve.
    private const string Open = """
        120 click 620 42
        180 click 575 380
        """;

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);

    // Lit pixels of the top bar's diamond count: "310" lights more of them than "10".
    private static int DiamondDigits(Image image)
    {
        var lit = 0;
        for (var y = 28; y < 56; y++)
            for (var x = 515; x < 600; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (c.B - c.R > 40) lit++;
            }
        return lit;
    }

    private static (string Output, int Digits) Run(string data, string folder, string name, string replay, int frames, Action<Image> check)
    {
        var script = Path.Combine(folder, name + ".replay");
        File.WriteAllText(script, replay);
        var png = Path.Combine(folder, name + ".png");
        var (code, output) = LongshotProcess.Run("--screen", "Hub", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--fixed-dt", "0.0167", "--replay", script, "--data-dir", data, "--screenshot", png);
        Assert.True(code == 0, output);
        var image = Rl.LoadImage(png);
        try
        {
            check(image);
            return (output, DiamondDigits(image));
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    [Fact]
    public void A_player_buys_diamonds_keeps_them_and_a_refusal_changes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-purchase-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            // The simulated store's dialog, on the way to Approve in the same boot.
            var approve = Path.Combine(folder.FullName, "approve.replay");
            File.WriteAllText(approve, Open + "\n260 click 770 490\n");
            var before = 0;
            var bought = Walk("Main", folder.FullName, approve, 340, At => At(240, image =>
            {
                Near(_orange, image, 840, 505, "the simulated store's Approve");
                Near(_quiet, image, 440, 505, "its Refuse");
                Assert.True(BrightPixels(image, 390, 890, 200, 240) > 150, "the simulated store's title is missing");
                Assert.True(BrightPixels(image, 540, 740, 305, 355) > 80, "the pack and its price are missing");
                before = DiamondDigits(image);
            }), "--screen", "Hub", "--data-dir", data);
            Assert.Contains("real-money purchase of money_pack_1_300: ChargeSucceeded", bought);

            var (refused, after) = Run(data, folder.FullName, "refuse", Open + "\n260 click 510 490\n", 300, image =>
                Assert.True(CountTip(image) > 40, "the cancelled tip is missing"));
            Assert.Contains("real-money purchase of money_pack_1_300: ChargeFailed", refused);
            Assert.True(after > before, $"the restarted game shows {after} lit pixels of diamonds, no more than the first {before}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The tip sits under the popups' shade, so its text is grey rather than white.
    private static int CountTip(Image image)
    {
        var lit = 0;
        for (var y = 520; y < 550; y++)
            for (var x = 420; x < 860; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (c.R + c.G + c.B > 300) lit++;
            }
        return lit;
    }
}
