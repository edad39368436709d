using System.Globalization;
using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The publisher account over the simulated Android side, played through replayed clicks: the
/// account's id on the card, a share, a nickname with a refused word, and the exit flow's
/// confirmation, first dismissed and then confirmed, which ends the app.
/// </summary>
public class AccountWindowTests
{
    private const string Script = """
        # Share, then ask for a nickname holding a refused word.
        60 click 640 360
        120 click 640 440
        # Quit: the simulated confirmation, where Stay keeps the game.
        300 click 640 520
        360 click 510 490
        # Quit again, and this time confirm.
        420 click 640 520
        470 click 770 490
        """;

    private static readonly (int R, int G, int B) _card = (36, 46, 66);
    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);

    [Fact]
    public void A_player_sees_the_account_shares_is_refused_a_name_and_is_asked_before_the_app_ends()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-account-");
        try
        {
            var replay = Path.Combine(folder.FullName, "account.replay");
            File.WriteAllText(replay, Script);

            // Past the pictures the confirmed quit ends the app well before the last frame.
            var output = Walk("AccountCheck", folder.FullName, replay, 600, At =>
            {
                At(100, image =>
                {
                    Assert.True(BrightPixels(image, 540, 740, 198, 222) > 50, "the account's id line is missing");
                    Assert.True(BrightPixels(image, 590, 690, 514, 538) > 20, "the share's tip is missing");
                });
                At(170, image =>
                    Assert.True(BrightPixels(image, 390, 890, 494, 546) > 150, "the refused name's tip is missing"));
                At(340, image =>
                {
                    Near(_orange, image, 840, 505, "the confirmation's Quit button");
                    Near(_quiet, image, 440, 505, "its Stay button");
                    Assert.True(BrightPixels(image, 500, 780, 205, 235) > 80, "its title is missing");
                });
                At(400, image =>
                {
                    Near(_card, image, 300, 300, "the account card with the confirmation gone");
                    Near(_orange, image, 480, 440, "the rename button, uncovered");
                });
            });
            Assert.Contains("Ran 470 frames.", output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
