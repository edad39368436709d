using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// A new player from the title through the first three contracts and back into the hub, which
/// shows the tutorial's rifle, now his, with its stats and the button to equip it; equipped, the
/// hub follows the language to Chinese and back at once.
/// </summary>
public class FirstContractsWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);

    // Window pixels and frames at a fixed step. Each contract: Missions on the hub, the panel's
    // Start (the first pin picked by hand, the map moves on by itself after a win), the briefing's
    // Start; the check wins the contract a moment into the scope; the slot machine's Close and,
    // once the reward has counted up, the win screen's Next. Then the hub's Equip, and twice the
    // top bar's options, the language row, a language and Confirm.
    private const string Replay = """
        320 click 640 605
        380 click 1070 650
        460 click 250 330
        520 click 1070 590
        700 click 1040 553
        1000 click 970 593
        1300 click 1070 593
        1420 click 1070 650
        1560 click 1070 588
        1740 click 1040 553
        2040 click 970 593
        2340 click 1070 593
        2460 click 1070 650
        2600 click 1070 588
        2780 click 1040 553
        3080 click 970 593
        3380 click 1070 593
        3560 click 440 650
        3640 click 1145 42
        3760 click 840 460
        3790 click 840 392
        3820 click 780 560
        3900 click 1145 42
        4020 click 840 460
        4050 click 840 334
        4080 click 780 560
        """;

    [Fact]
    public void A_new_player_wins_three_contracts_and_finds_his_rifle_its_stats_and_its_button_in_the_hub()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-first-contracts-");
        try
        {
            var replay = Path.Combine(folder.FullName, "contracts.replay");
            File.WriteAllText(replay, Replay);
            // The developer switch skips the guide, so the contracts are played from the map; no
            // interstitial (a dice roll) covers the screens the clicks aim at.
            var output = Walk("FirstContractsCheck", folder.FullName, replay, At =>
            {
                // Back from the third contract: the rifle on the turntable, the stats card with its
                // title and bars, the green Equip under it and the way on to the missions.
                At(3550, image =>
                {
                    Assert.True(Count(image, 180, 760, 240, 480, c => c.R > 90 && c.G is > 50 and < 110 && c.B < 70) > 3000, "no rifle on the turntable");
                    Assert.True(BrightPixels(image, 900, 1010, 182, 212) > 100, "the stats card has no title");
                    Assert.True(Count(image, 900, 1120, 270, 480, c => c.R > 220 && c.G > 220 && c.B > 220) > 300, "the stats card has no bars");
                    Near(_go, image, 330, 650, "the rifle's Equip button");
                    Near(_accent, image, 960, 650, "the Missions button");
                });
                // Equipped: the green mark and its caption in place of the button.
                At(3620, image =>
                {
                    Near(_go, image, 360, 640, "the equipped mark");
                    Assert.True(Count(image, 310, 570, 625, 675, c => IsNear(_go, c)) < 2000, "the Equip button is still up");
                });
                At(3880, image => Assert.True(ChineseTitle(image), "the stats card's title did not turn Chinese"));
                At(4140, image => Assert.False(ChineseTitle(image), "the stats card's title did not turn back to English"));
            }, "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0");
            foreach (var level in new[] { "City1_N01", "City1_N02", "City1_N03" })
                Assert.Contains("first contracts check wins " + level, output, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The rifle's name is two wide characters in Chinese, six narrow letters in English: the
    // title's bright pixels end well before the English word does.
    private static bool ChineseTitle(Raylib_cs.Image image) =>
        BrightPixels(image, 960, 1010, 182, 212) < 20 && BrightPixels(image, 900, 950, 182, 212) > 60;
}
