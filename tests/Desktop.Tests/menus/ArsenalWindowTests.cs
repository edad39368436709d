namespace Desktop.Tests;

/// <summary>
/// A player in the arsenal, the weapon book and the part upgrades, from the title: a rifle bought
/// with coins and equipped, the book's way back into the arsenal, and a part level bought.
/// </summary>
public class ArsenalWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _diamondFace = (64, 128, 217);

    // The pointer still rests on the button it bought with, which lights the new one.
    private static readonly (int R, int G, int B) _goHovered = (112, 198, 137);

    // Window pixels: Start on the title, the hub's Arsenal tile, the sniper rifles, the third rifle
    // in the list, the coins price, the equip button, the book button and the fourth page's Get.
    private const string ArsenalReplay = """
        320 click 640 605
        400 click 905 120
        480 click 220 240
        560 click 140 515
        640 click 420 650
        720 click 540 650
        800 click 140 650
        900 click 1010 533
        """;

    // Start, the hub's Upgrades tile, the Scope part, its coins price, then Escape back to the hub.
    private const string UpgradesReplay = """
        320 click 640 605
        400 click 995 120
        500 click 100 409
        620 click 420 630
        760 key Escape
        """;

    [Fact]
    public void A_player_buys_and_equips_a_rifle_then_gets_another_from_the_book()
    {
        Run(ArsenalReplay, At =>
        {
            At(470, image => Assert.True(ReplayShots.BrightPixels(image, 190, 300, 228, 250) > 60, "the sniper rifles category has no caption"));
            // A rifle for sale: both prices along the bottom and the trial above them.
            At(630, image =>
            {
                ReplayShots.Near(_accent, image, 470, 670, "the coins price");
                ReplayShots.Near(_diamondFace, image, 740, 670, "the diamonds price");
                ReplayShots.Near(_go, image, 850, 590, "the free trial button");
            });
            At(710, image => ReplayShots.Near(_goHovered, image, 640, 670, "the equip button of the bought rifle"));
            // The book: four pictured pages, the bought rifle's among the owned.
            At(890, image =>
            {
                foreach (var x in new[] { 170, 450, 730, 1010 })
                    Assert.True(ReplayShots.BrightPixels(image, x - 60, x + 60, 420, 440) > 40, $"the page at {x} has no title");
                ReplayShots.Near(_accent, image, 1010, 550, "the fourth page's Get button");
            });
            // Back in the arsenal with the book's rifle, which is still for sale.
            At(980, image => ReplayShots.Near(_accent, image, 470, 670, "the coins price of the book's rifle"));
        });
    }

    [Fact]
    public void A_player_buys_a_part_level_and_goes_back_to_the_hub()
    {
        Run(UpgradesReplay, At =>
        {
            At(610, image =>
            {
                ReplayShots.Near(_accent, image, 470, 650, "the part's coins price");
                ReplayShots.Near(_go, image, 840, 560, "the video upgrade button");
            });
            At(740, image => Assert.True(ReplayShots.BrightPixels(image, 500, 580, 150, 170) > 40, "the level label is not drawn"));
            At(840, image => ReplayShots.Near(_go, image, 360, 637, "the hub's equipped mark after Escape"));
        });
    }

    private static void Run(string replayText, Action<Action<int, Action<Raylib_cs.Image>>> checks)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-arsenal-");
        try
        {
            var replay = Path.Combine(folder.FullName, "arsenal.replay");
            File.WriteAllText(replay, replayText);
            ReplayShots.Walk("HubCheck", folder.FullName, replay, checks);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
