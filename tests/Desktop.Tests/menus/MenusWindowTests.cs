/*
 * Plays one scripted session of clicks and keys through the menus and checks pixels of the
 * pictures taken along the way. The script is written to a replay file in a temporary folder, and
 * the walk runs the program on it and hands each requested frame's picture to its callback. Script
 * and callbacks share only frame numbers, so moving a step in one means moving its partner in the
 * other, with frames left between for the screen to change.
 */
namespace Desktop.Tests;

/// <summary>
/// The menus check played as a new player would, through replayed clicks and keys: into the
/// hub, through the weapon classes to the arsenal and back, a dialog, a tip, and Escape on the
/// first screen. One run takes every picture on its way; with a fixed frame step it replays the
/// same frames every time.
/// </summary>
public class MenusWindowTests
{
    // Window pixels from the top left; the interface's 720 units are the window's 720 rows.
    private const string Script = """
        # Enter the hub, then Arsenal, then Arsenal again on the weapon classes.
        40 click 340 300
        110 click 340 380
        180 click 340 300
        # Back twice: the weapon classes, then the hub.
        250 click 110 50
        320 click 110 50
        # The silencer dialog, confirmed; then a tip.
        390 click 340 540
        420 click 770 490
        430 click 340 620
        # Back to the first screen, where Escape asks to quit.
        500 click 110 50
        570 key Escape
        """;

    /// <summary>
    /// Expected red, green and blue, compared with single points of the drawn window, so a change
    /// of theme colour must be repeated here.
    /// </summary>
    private static readonly (int R, int G, int B) _background = (20, 26, 36);
    private static readonly (int R, int G, int B) _card = (36, 46, 66);
    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _quiet = (89, 102, 128);

    [Fact]
    public void A_player_walks_the_menus_opens_a_dialog_and_a_tip_and_is_asked_before_quitting()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-menus-");
        try
        {
            var replay = Path.Combine(folder.FullName, "menus.replay");
            File.WriteAllText(replay, Script);
            ReplayShots.Walk("MenusCheck", folder.FullName, replay, At =>
            {
                At(30, image =>
                {
                    ReplayShots.Near((250, 158, 51), image, 139, 380, "the first screen's orange edge");
                    ReplayShots.Near(_orange, image, 200, 300, "its Enter button");
                    ReplayShots.Near(_background, image, 110, 50, "the empty place of the back button");
                });
                At(100, image =>
                {
                    ReplayShots.Near((102, 191, 242), image, 139, 380, "the hub's blue edge");
                    ReplayShots.Near(_quiet, image, 60, 50, "the back button");
                    ReplayShots.Near(_orange, image, 200, 620, "the hub's fifth button");
                });
                // Five frames before the first Back click at 250, the last stretch in which the
                // arsenal is still up.
                At(245, image =>
                {
                    ReplayShots.Near((242, 89, 89), image, 139, 380, "the arsenal's red edge");
                    // The same point was clicked as a button at 40 and 180, so plain card here
                    // shows that the screen really changed.
                    ReplayShots.Near(_card, image, 340, 300, "the arsenal's card, with no button");
                });
                At(385, image => ReplayShots.Near((102, 191, 242), image, 139, 380, "the hub again after going back twice"));
                // Between the click that opens the dialog at 390 and the one that confirms it at
                // 420.
                At(410, image =>
                {
                    ReplayShots.Near((31, 38, 56), image, 640, 400, "the dialog's card");
                    ReplayShots.Near(_orange, image, 680, 470, "its confirm button");
                    ReplayShots.Near(_quiet, image, 420, 470, "its cancel button, shown by a four-part text");
                    // The shade leaves about 45 percent of the button's orange: 250, 158, 51
                    // becomes 112, 71, 23.
                    ReplayShots.Near((112, 71, 23), image, 200, 300, "a hub button under the dialog's shade");
                });
                At(470, image =>
                {
                    Assert.True(ReplayShots.BrightPixels(image, 540, 740, 488, 512) > 50, "the tip's text is missing");
                    // Full-strength blue also proves the shade has lifted, as it would darken 102
                    // to about 46.
                    ReplayShots.Near((102, 191, 242), image, 139, 380, "the hub under the tip, the dialog gone");
                });
                At(590, image =>
                {
                    // Orange is on the left here, the reverse of the silencer dialog, where it
                    // marks the right-hand button.
                    ReplayShots.Near(_orange, image, 420, 440, "the quit confirmation's Stay button");
                    ReplayShots.Near(_quiet, image, 680, 440, "its Quit button");
                    ReplayShots.Near((112, 71, 23), image, 200, 300, "the first screen's Enter button under the shade");
                });
            });
        }
        finally
        {
            // Recursive because the folder holds at least the replay file, and in the finally so a
            // failed check still cleans up.
            folder.Delete(recursive: true);
        }
    }
}
