namespace Desktop.Tests;

/// <summary>
/// The alternative interface check played through replayed clicks and keys: the hub opened by
/// name, its quit popup over it, back twice to home, and a panel without a template, which
/// answers with a tip. One run takes every picture on its way.
/// </summary>
public class AltPanelWindowTests
{
    // Window pixels from the top left: a full panel's first and second buttons, then Escape twice.
    private const string Script = """
        30 click 340 356
        70 click 340 446
        110 key Escape
        150 key Escape
        190 click 340 446
        """;

    private static readonly (int R, int G, int B) _home = (250, 158, 51);
    private static readonly (int R, int G, int B) _hub = (102, 191, 242);
    private static readonly (int R, int G, int B) _quit = (242, 89, 89);
    private static readonly (int R, int G, int B) _card = (28, 38, 48);

    [Fact]
    public void Panels_open_by_name_go_back_along_their_path_and_a_missing_one_tips()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-alt-");
        try
        {
            var replay = Path.Combine(folder.FullName, "alt.replay");
            File.WriteAllText(replay, Script);
            ReplayShots.Walk("AltPanelCheck", folder.FullName, replay, At =>
            {
                At(60, image =>
                {
                    ReplayShots.Near(_hub, image, 44, 400, "the hub's blue stripe");
                    ReplayShots.Near(_card, image, 640, 430, "the hub's card where the popup will be");
                    ReplayShots.Near((77, 217, 204), image, 34, 18, "the top bar's back button");
                });
                At(100, image =>
                {
                    ReplayShots.Near(_quit, image, 540, 450, "the quit popup's Stay button");
                    ReplayShots.Near((41, 76, 97), image, 44, 400, "the hub's stripe under the popup's shade");
                });
                At(140, image =>
                {
                    ReplayShots.Near(_hub, image, 44, 400, "the hub, still there after the popup went");
                    ReplayShots.Near(_card, image, 640, 430, "no popup left");
                });
                At(180, image => ReplayShots.Near(_home, image, 44, 400, "home again after the second back"));
                At(230, image =>
                {
                    ReplayShots.Near(_home, image, 44, 400, "home, kept under the tip");
                    Assert.True(ReplayShots.BrightPixels(image, 560, 720, 288, 312) > 40, "the missing panel's tip is not shown");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
