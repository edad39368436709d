namespace Desktop.Tests;

/// <summary>
/// The alternative menus played through replayed clicks with the interface switch on: title,
/// hub with the rifle and its stats card, map, back twice to the title, the quit question and
/// out of it. One run takes every picture on its way.
/// </summary>
public class AltMenusWindowTests
{
    // Window pixels from the top left: Start on the title, Start on the hub, the map's and the
    // hub's Back, the title's back arrow, then Stay.
    private const string Script = """
        190 click 640 460
        270 click 660 660
        350 click 100 676
        430 click 100 660
        510 click 55 42
        590 click 750 440
        """;

    private static readonly (int R, int G, int B) _mint = (77, 230, 191);
    private static readonly (int R, int G, int B) _ground = (10, 20, 23);
    private static readonly (int R, int G, int B) _card = (20, 36, 38);

    [Fact]
    public void Title_hub_map_back_home_and_the_quit_question()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-altmenus-");
        try
        {
            var replay = Path.Combine(folder.FullName, "alt.replay");
            File.WriteAllText(replay, Script);
            ReplayShots.Walk("AltMenusCheck", folder.FullName, replay, At =>
            {
                At(180, image =>
                {
                    ReplayShots.Near(_mint, image, 500, 440, "the title's Start button");
                    ReplayShots.Near(_mint, image, 640, 210, "the emblem's centre");
                    ReplayShots.Near(_ground, image, 1100, 200, "the title's ground");
                });
                At(260, image =>
                {
                    ReplayShots.Near(_card, image, 1230, 470, "the weapon card");
                    Assert.True(ReplayShots.BrightPixels(image, 870, 1240, 120, 160) > 60, "the card's rifle name is not shown");
                    ReplayShots.Near(_mint, image, 530, 680, "the hub's Start button");
                });
                At(330, image =>
                {
                    ReplayShots.Near(_mint, image, 930, 545, "the mission card's Start button");
                    Assert.True(ReplayShots.BrightPixels(image, 960, 1140, 140, 170) > 40, "the city's name is not shown");
                });
                At(480, image => ReplayShots.Near(_mint, image, 500, 440, "the title again after two backs"));
                At(560, image =>
                {
                    ReplayShots.Near((240, 97, 89), image, 450, 420, "the quit question's Quit button");
                    ReplayShots.Near((4, 8, 9), image, 1100, 200, "the title under the shade");
                });
                At(640, image =>
                {
                    // The pointer still rests over Start, which shows its hover tint; the emblem shows the title is up.
                    ReplayShots.Near(_mint, image, 640, 210, "the title, left as it was");
                    ReplayShots.Near(_ground, image, 640, 300, "no question left");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
