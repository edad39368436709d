/*
 * Plays one scripted session in which the same gift code is redeemed twice, and checks pixels at
 * three moments. The script is written to a temporary folder and handed to Walk, whose callback
 * pairs each moment with its checks. The second redemption depends on the first having succeeded,
 * so the order of the script matters.
 */
using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// The title screen's gift code as a player redeems it against the simulated account service: a
/// good code pays its diamonds and says so, the same code again is refused with the invalid tip.
/// </summary>
public class GiftCodeWindowTests
{
    /// <summary>
    /// The leading numbers share a timeline with the At calls below, so moving a step means
    /// rechecking the moments around it.
    /// </summary>
    private const string Script = """
        # Open the gift-code panel, type a code from the simulated service and redeem it.
        150 click 1000 673
        190 click 640 340
        195 type NIGHTOWL
        220 click 770 460
        # The same code once more.
        330 click 1000 673
        370 click 640 340
        375 type NIGHTOWL
        400 click 770 460
        """;

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);

    [Fact]
    public void A_player_redeems_a_code_once_and_the_second_try_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-giftcode-");
        try
        {
            var replay = Path.Combine(folder.FullName, "giftcode.replay");
            File.WriteAllText(replay, Script);

            Walk("Main", folder.FullName, replay, At =>
            {
                // 210 falls between typing at 195 and redeeming at 220, while the code is still in
                // the field.
                At(210, image =>
                {
                    Near(_orange, image, 700, 445, "the panel's Redeem button");
                    Near(_quiet, image, 440, 445, "its Close button");
                    Assert.True(BrightPixels(image, 560, 720, 325, 355) > 60, "the typed code is missing from the field");
                });
                // Must stay before 330, when the script opens the panel again.
                At(300, image =>
                {
                    Assert.True(BrightPixels(image, 460, 820, 460, 486) > 150, "the reward tip is missing");
                    Near(_orange, image, 560, 620, "the title screen's Start button, the panel closed");
                });
                // The click at 400 leaves the pointer on Redeem, so the colour is read from Close.
                At(440, image =>
                {
                    Near(_quiet, image, 440, 445, "the panel's Close button, still open after a refused code");
                    Assert.True(BrightPixels(image, 380, 900, 512, 540) > 150, "the invalid tip is missing");
                });
            });
        }
        finally
        {
            // Runs after a failed check too; recursive because the folder holds at least the
            // replay.
            folder.Delete(recursive: true);
        }
    }
}
