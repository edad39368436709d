using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// A player redeems crate keys with a gift code on the title screen, then opens a field crate from
/// the hub's equipment screen: the rewards show with their OK held for a moment, and closing them
/// leaves the crate popup with one key fewer.
/// </summary>
public class TreasureBoxWindowTests
{
    private const string RedeemKeys = """
        # The gift-code panel, a code of the simulated service worth four keys, Redeem.
        150 click 1000 673
        190 click 640 340
        195 type CRATEKEYS
        220 click 770 460
        """;

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);

    // Window pixels: the crates tile, the field crate's key button, then the rewards' OK.
    private static string OpenCrate(string folder) => string.Join('\n',
        "60 click 278 128", "100 click 430 440", $"106 shot {Path.Combine(folder, "early.png")}",
        $"150 shot {Path.Combine(folder, "rewards.png")}", "160 click 640 485") + "\n";

    [Fact]
    public void A_key_opens_a_field_crate_whose_rewards_close_after_a_moment()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-crates-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            var redeem = Path.Combine(folder.FullName, "redeem.replay");
            File.WriteAllText(redeem, RedeemKeys);
            var (code, output) = LongshotProcess.Run("--frames", "280", "--fixed-dt", "0.0333", "--replay", redeem,
                "--switch", "beCancleGuide", "--seed", "7", "--data-dir", data);
            Assert.True(code == 0, output);

            var open = Path.Combine(folder.FullName, "open.replay");
            File.WriteAllText(open, OpenCrate(folder.FullName));
            var after = Path.Combine(folder.FullName, "after.png");
            (code, output) = LongshotProcess.Run("--screen", "HubEquipment", "--frames", "200", "--fixed-dt", "0.0333", "--replay", open,
                "--seed", "7", "--data-dir", data, "--screenshot", after);
            Assert.True(code == 0, output);
            Assert.Contains("Treasure box 0 gave 2 rewards", output);

            Look(Path.Combine(folder.FullName, "early.png"), image =>
                Assert.True(Count(image, 540, 740, 465, 505, c => c.R > 200 && c.G is > 130 and < 190 && c.B < 90) < 50, "the rewards' OK is lit at once"));
            Look(Path.Combine(folder.FullName, "rewards.png"), image =>
            {
                Near(_orange, image, 560, 484, "the rewards' lit OK");
                // The equipment cell's name and bonus rows, and the coins beside it.
                Assert.True(BrightPixels(image, 470, 630, 300, 380) > 150, "the equipment reward is missing");
                Assert.True(Count(image, 660, 920, 325, 360, c => c.R > 200 && c.G is > 130 and < 190 && c.B < 90) > 100, "the second reward's amount is missing");
            });
            Look(after, image =>
            {
                Assert.True(Count(image, 540, 740, 465, 505, c => c.R > 200 && c.G is > 130 and < 190 && c.B < 90) < 50, "the rewards stayed up");
                Near(_orange, image, 500, 428, "the field crate's key button");
                Assert.True(BrightPixels(image, 970, 1050, 130, 160) > 40, "the key count is missing");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
