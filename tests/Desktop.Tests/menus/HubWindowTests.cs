namespace Desktop.Tests;

/// <summary>A player on the title and hub screens: Start, both arrows, equipping an owned rifle, buying one with coins and Escape back.</summary>
public class HubWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _diamondFace = (64, 128, 217);

    // The pointer still rests on the button it bought with, which lights the new one.
    private static readonly (int R, int G, int B) _goHovered = (112, 198, 137);

    // Window pixels: Start on the title, the arrows beside the turntable, the equip button and the coins price below it.
    private const string Replay = """
        # Start, page both ways, equip the owned rifle, buy the next one with coins, back to the title.
        320 click 640 605
        400 click 70 370
        430 click 810 370
        460 click 810 370
        490 click 440 650
        520 click 810 370
        550 click 320 650
        620 key Escape
        """;

    [Fact]
    public void A_player_pages_equips_buys_with_coins_and_goes_back_to_the_title()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-hub-");
        try
        {
            var replay = Path.Combine(folder.FullName, "hub.replay");
            File.WriteAllText(replay, Replay);
            ReplayShots.Walk("HubCheck", folder.FullName, replay, At =>
            {
                At(300, image =>
                {
                    ReplayShots.Near(_accent, image, 520, 590, "the title's Start button");
                    Assert.True(ReplayShots.BrightPixels(image, 450, 920, 60, 130) > 2000, "the logo's name is not drawn");
                });
                // The equipped first rifle: the green mark under the turntable, no prices.
                At(395, image =>
                {
                    ReplayShots.Near(_go, image, 360, 637, "the equipped mark");
                    Assert.True(ReplayShots.BrightPixels(image, 900, 1000, 150, 175) > 40, "the stats panel has no title");
                });
                // Two steps right of the equipped rifle, after equipping the owned one: a rifle for sale.
                At(545, image =>
                {
                    ReplayShots.Near(_accent, image, 400, 670, "the coins price");
                    ReplayShots.Near(_diamondFace, image, 560, 670, "the diamonds price");
                    ReplayShots.Near(_go, image, 820, 670, "the free trial button");
                });
                // Bought: the prices give way to the equip button.
                At(600, image =>
                {
                    ReplayShots.Near(_goHovered, image, 330, 670, "the equip button of the bought rifle");
                    ReplayShots.Near(_goHovered, image, 550, 670, "the equip button of the bought rifle");
                });
                At(700, image => ReplayShots.Near(_accent, image, 520, 590, "the title's Start button after Escape"));
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
