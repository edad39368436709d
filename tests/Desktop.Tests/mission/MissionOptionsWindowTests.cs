using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// The options of a mission as a new player opens them: the tutorial's first contract paused
/// with Escape, the top bar's ≡ opens the options over the pause card with their switches and
/// turns into their close; Chinese picked in the language list and confirmed, the ≡ opens them
/// again in Chinese. A later briefing's ≡ opens the level's options popup.
/// </summary>
public class MissionOptionsWindowTests
{
    private static readonly (int R, int G, int B) _on = (77, 184, 107);

    // Window pixels: the title's Start, the tutorial's OK, the briefing's Start; Escape; the bar's
    // ≡; the language button, the list's Chinese entry and Confirm; the ≡ again.
    private static string Replay(Func<int, string> shot) => string.Join('\n',
        "300 click 640 604", "400 click 640 468", "470 click 1040 553", "600 key Escape",
        "660 click 1145 42", $"700 shot {shot(700)}", "710 click 840 460", "730 click 840 392", "760 click 780 558",
        $"800 shot {shot(800)}", "820 click 1145 42", $"860 shot {shot(860)}") + "\n";

    [Fact]
    public void The_pause_options_show_their_switches_in_english_and_then_in_chinese()
    {
        GameRoad.Play("options", Replay, 870, shot =>
        {
            var english = 0;
            Look(shot(700), image =>
            {
                Switches(image);
                english = Title(image);
            });
            // Confirmed, the panel has closed and the ≡ is back in the bar.
            Look(shot(800), image => Assert.False(Orange(Raylib.GetImageColor(image, 1130, 25)), "the bar's close outlived the panel"));
            Look(shot(860), image =>
            {
                Switches(image);
                var chinese = Title(image);
                Assert.True(Math.Abs(chinese - english) > 40, $"the title reads the same in both languages ({english} against {chinese} bright pixels)");
            });
        });
    }

    // Three contracts in, the daily mission's briefing shows the bar's ≡, which opens the level's
    // own options over the card: the menus' registry the bar would ask has gone with the menus.
    [Fact]
    public void The_briefing_s_bar_opens_the_level_s_options()
    {
        static string Replay(Func<int, string> shot) => string.Join('\n',
            "320 click 640 605", "380 click 1070 650", "470 click 250 232", "540 click 1070 588", "760 click 640 475",
            "795 click 1145 42", $"830 shot {shot(830)}") + "\n";
        GameRoad.Play("briefing-options", Replay, 840, shot => Look(shot(830), Rows), "--scene", "DailyMissionCheck", "--switch", "beCancleGuide", "--seed", "7");
    }

    // Sound, music and kill effects are on: each row shows its green button; the language row its chooser.
    private static void Rows(Image image)
    {
        foreach (var (y, row) in new[] { (249, "sound"), (319, "music"), (389, "kill effects") })
            Near(_on, image, 800, y, $"the {row} switch");
        Assert.True(BrightPixels(image, 740, 940, 445, 475) > 60, "the language row names no language");
    }

    // Over the pause, the bar's ≡ has become the panel's close.
    private static void Switches(Image image)
    {
        Rows(image);
        Assert.True(Orange(Raylib.GetImageColor(image, 1130, 25)), "the bar's close is not in the ≡'s place");
    }

    // The accent of the close button, plain or under the pointer.
    private static bool Orange(Color c) => c.R > 220 && c.G is > 140 and < 200 && c.B < 130;

    private static int Title(Image image) => BrightPixels(image, 540, 740, 120, 160);
}
