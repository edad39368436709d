using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A new player's first contract, straight from the title as the guide plays it: the briefing's
/// start dialog over a held Start, then Start lit with its hint, then the first tutorial message
/// over the level.
/// </summary>
public class TutorialWindowTests
{
    // The accent of lit buttons, also while one eases in or is pressed.
    private static bool Orange(Raylib_cs.Color c) => c.R > 150 && c.G is > 90 and < 180 && c.B < 80;

    // Window pixels: Start on the title, the dialog's OK, the briefing's Start.
    private static string Replay(string folder) => string.Join('\n',
        "320 click 640 605", $"690 shot {Path.Combine(folder, "dialog.png")}", "700 click 640 468",
        $"760 shot {Path.Combine(folder, "briefing.png")}", "770 click 1040 553") + "\n";

    [Fact]
    public void The_first_contract_holds_start_behind_its_dialog_then_teaches_on_the_hud()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-tutorial-");
        try
        {
            var replay = Path.Combine(folder.FullName, "tutorial.replay");
            File.WriteAllText(replay, Replay(folder.FullName));
            var hud = Path.Combine(folder.FullName, "hud.png");
            var (code, output) = LongshotProcess.Run("--frames", "900", "--fixed-dt", "0.0167", "--replay", replay,
                "--seed", "7", "--ads", "fillRate=0", "--screenshot", hud);
            Assert.True(code == 0, output);

            Look(Path.Combine(folder.FullName, "dialog.png"), image =>
            {
                Assert.True(Count(image, 540, 740, 445, 495, Orange) > 5000, "the dialog's OK is not drawn");
                Assert.True(BrightPixels(image, 300, 980, 220, 260) > 300, "the dialog's title is not drawn");
                var start = Rl.GetImageColor(image, 1000, 570);
                Assert.True(start.R < 160, $"Start is lit behind the dialog ({start.R}, {start.G}, {start.B})");
            });
            Look(Path.Combine(folder.FullName, "briefing.png"), image =>
            {
                Assert.True(Count(image, 930, 1150, 530, 580, Orange) > 5000, "the briefing's Start is not lit");
                Assert.True(Count(image, 540, 740, 445, 495, Orange) < 100, "the dialog is still up");
                Assert.True(Count(image, 900, 1180, 485, 515, c => c.R > c.B + 20) > 40, "the start hint is not drawn");
            });
            // The look-around message: a dark band across the view with its white line of text.
            Look(hud, image => Assert.True(BrightPixels(image, 290, 740, 482, 518) > 300, "no tutorial message on the HUD"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
