namespace Desktop.Tests;

/// <summary>
/// A player on the hub: the top bar's options (sound and music off, Chinese, confirm), the news,
/// the profile (another avatar, a shorter name), Escape to the title and again to the quit
/// confirmation, which they leave by staying.
/// </summary>
public class SettingsWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _go = (77, 184, 107);
    private static readonly (int R, int G, int B) _quiet = (66, 79, 105);

    // Window pixels of the popups' buttons; the name loses its last character to Backspace.
    private const string Replay = """
        320 click 640 605
        400 click 1145 42
        460 click 840 250
        490 click 840 320
        520 click 840 460
        550 click 840 392
        580 click 780 560
        650 click 1170 128
        710 key Escape
        770 click 150 42
        830 click 840 340
        860 click 390 490
        920 click 640 280
        950 key Backspace
        980 click 780 505
        1060 click 780 575
        1120 key Escape
        1180 key Escape
        1240 click 510 460
        """;

    [Fact]
    public void A_player_sets_the_options_changes_avatar_and_name_and_stays_at_the_quit_confirmation()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-settings-");
        try
        {
            var replay = Path.Combine(folder.FullName, "settings.replay");
            File.WriteAllText(replay, Replay);
            ReplayShots.Walk("HubCheck", folder.FullName, replay, At =>
            {
                // Sound and music off: their switches offer "Off" on a quiet face; the kill effect stays on.
                At(515, image =>
                {
                    ReplayShots.Near(_quiet, image, 780, 240, "the sound switch");
                    ReplayShots.Near(_go, image, 780, 380, "the kill-effect switch");
                });
                // The language list over the rows, the language in use marked.
                At(545, image => ReplayShots.Near(_accent, image, 744, 335, "the mark on the language in use"));
                // The profile: the large saved avatar's disc and the ring on the picked one.
                At(850, image =>
                {
                    ReplayShots.Near(_accent, image, 320, 300, "the large avatar");
                    ReplayShots.Near(_accent, image, 796, 340, "the ring on the picked avatar");
                });
                At(970, image => Assert.True(ReplayShots.BrightPixels(image, 440, 840, 262, 298) > 300, "the name field shows no name"));
                At(1210, image => ReplayShots.Near(_accent, image, 450, 440, "the quit confirmation's stay button"));
                At(1290, image => ReplayShots.Near(_accent, image, 520, 590, "the title's Start button after staying"));
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
