using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The top bar and the PVP lobby as a new player meets them, in English and in Chinese: the
/// lobby's rewards taken, its arena band peopled, the bar's nickname clear of the avatar, round
/// coin and diamond icons, one refill in the arena's view, and the level badge opening the profile.
/// </summary>
public class TopBarWindowTests
{
    private static readonly (int R, int G, int B) _gold = (250, 204, 51);
    private static readonly (int R, int G, int B) _ice = (51, 140, 230);
    private static readonly (int R, int G, int B) _strip = (19, 24, 34);
    private static readonly (int R, int G, int B) _refill = (128, 128, 128);
    private static readonly (int R, int G, int B) _stripe = (43, 51, 71);

    // The grade reward's and the season reward's OK, the level badge, then out of the profile and the lobby, and Start to the hub.
    private static string Replay(string folder)
    {
        string Shot(int frame, string name) => $"{frame} shot {Path.Combine(folder, name + ".png")}";
        return string.Join('\n', "310 click 640 458", "340 click 640 483", Shot(421, "lobby"), "425 click 725 42", Shot(471, "profile"),
            "480 key Escape", "500 click 80 126", "580 click 640 605", Shot(700, "hub")) + "\n";
    }

    [Theory]
    [InlineData("en_US.UTF-8")]
    [InlineData("zh_CN.UTF-8")]
    public void A_new_player_finds_his_band_in_the_lobby_and_a_tidy_top_bar_in_either_language(string lang)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-topbar-");
        try
        {
            var replay = Path.Combine(folder.FullName, "topbar.replay");
            File.WriteAllText(replay, Replay(folder.FullName));
            var (code, output) = LongshotProcess.RunInLanguage(lang, "--frames", "700", "--fixed-dt", "0.0167", "--replay", replay,
                "--switch", "beCancleGuide", "--screen", "PVPReady", "--seed", "7", "--ads", "fillRate=0");
            Assert.True(code == 0, output);
            string Png(string name) => Path.Combine(folder.FullName, name + ".png");

            ReplayShots.Look(Png("lobby"), image =>
            {
                Bar(image);
                // The arena view's one refill: the normal one, just right of it, is gone with its row.
                ReplayShots.Near(_strip, image, 1106, 42, "the strip where the normal refill stood");
                // The player and a match's worth of rivals: striped rows down the list.
                foreach (var y in new[] { 286, 374, 462, 550 }) ReplayShots.Near(_stripe, image, 1220, y, $"the band's row at {y}");
                Assert.True(ReplayShots.Count(image, 560, 760, 575, 612, c => c.R + c.G + c.B > 420) > 40, "no name on the band's eighth row");
            });
            ReplayShots.Look(Png("profile"), image =>
                Assert.True(ReplayShots.BrightPixels(image, 400, 880, 200, 520) > 300, "the level badge opened no profile"));
            ReplayShots.Look(Png("hub"), image =>
            {
                Bar(image);
                ReplayShots.Near(_refill, image, 1106, 42, "the normal energy's refill");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Round icons, gold for coins and ice for diamonds, and the nickname clear of the avatar's frame.
    private static void Bar(Image image)
    {
        ReplayShots.Near(_gold, image, 312, 42, "the coin icon's face");
        ReplayShots.Near(_strip, image, 308, 30, "the corner of the round coin icon");
        ReplayShots.Near(_ice, image, 490, 48, "the diamond icon");
        Assert.Equal(0, ReplayShots.BrightPixels(image, 179, 186, 26, 58));
    }
}
