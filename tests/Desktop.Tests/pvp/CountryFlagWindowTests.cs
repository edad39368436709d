namespace Desktop.Tests;

/// <summary>
/// The PVP flag choice in the menus check, played through replayed clicks: the hub, the map, the
/// arena and its flag button; China opens chosen, a tap on Japan moves the choice, confirm saves it
/// and the next opening starts from Japan.
/// </summary>
public class CountryFlagWindowTests
{
    // Window pixels from the top left. Tiles sit five to a row, 184 apart, the first row's centre
    // at 164; China is the first tile, Japan the tenth (second row, last column).
    private const string Script = """
        # Enter, the missions map, the arena, then its flag button.
        40 click 340 300
        110 click 340 460
        180 click 340 300
        250 click 340 300
        # Japan, then confirm; then the flag button again.
        330 click 1008 256
        420 click 780 640
        500 click 340 300
        """;

    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _tile = (66, 79, 105);
    private static readonly (int R, int G, int B) _japanRed = (188, 0, 45);

    [Fact]
    public void The_stored_flag_opens_chosen_a_tap_moves_the_choice_and_confirm_keeps_it()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-flags-");
        try
        {
            var replay = Path.Combine(folder.FullName, "flags.replay");
            File.WriteAllText(replay, Script);
            ReplayShots.Walk("MenusCheck", folder.FullName, replay, At =>
            {
                At(320, image =>
                {
                    ReplayShots.Near(_accent, image, 183, 164, "the chosen mark round China");
                    ReplayShots.Near((222, 41, 16), image, 300, 164, "China's red field");
                    ReplayShots.Near(_japanRed, image, 1008, 242, "Japan's disc");
                    ReplayShots.Near(_tile, image, 960, 290, "Japan's plain tile");
                });
                At(400, image =>
                {
                    ReplayShots.Near(_accent, image, 919, 256, "the chosen mark round Japan");
                    ReplayShots.Near(_tile, image, 190, 200, "China's plain tile");
                    ReplayShots.Near(_japanRed, image, 1008, 242, "Japan's raised disc");
                });
                At(490, image => Assert.True(ReplayShots.BrightPixels(image, 560, 720, 60, 100) < 20, "the popup's title is still up after confirming"));
                At(580, image =>
                {
                    ReplayShots.Near(_accent, image, 919, 256, "Japan, confirmed, chosen at the next opening");
                    ReplayShots.Near(_tile, image, 190, 200, "China's plain tile");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
