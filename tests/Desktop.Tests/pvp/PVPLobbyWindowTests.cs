using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The PVP lobby in the real game, played with the mouse: the map's PVP pin, the arena tab, the
/// world ranking and the season rewards, the grade and level tables, a new flag, the match
/// through the matching indicator, and the result's quit back to the lobby, where the level
/// table counts the match. A coarse fixed step keeps the match's three minutes short; the player
/// only waits it out.
/// </summary>
public class PVPLobbyWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _stripe = (43, 51, 71);
    private static readonly (int R, int G, int B) _own = (107, 69, 26);

    // Window pixels: Start on the title, Missions on the hub, the PVP pin; the three tabs; the grade
    // table and its close, the level table and its close; the flag button, Japan and Confirm; MATCH;
    // the result's Menu; the level table again.
    private static string Replay(string folder)
    {
        string Shot(int frame, string name) => $"{frame} shot {Path.Combine(folder, name + ".png")}";
        return string.Join('\n',
            "55 click 640 605", "70 click 1070 650", Shot(85, "map"), "90 click 680 358", Shot(105, "arena"),
            "112 click 830 136", Shot(125, "world"), "128 click 1120 136", Shot(140, "rewards"),
            "143 click 118 581", Shot(152, "grades"), "155 click 970 92", "168 click 282 581", Shot(178, "levels"), "181 click 1110 182",
            "194 click 285 245", Shot(203, "flags"), "205 click 1008 244", "208 click 780 640", Shot(218, "card"),
            "222 click 200 652", Shot(226, "matching"), Shot(2150, "result"), "2250 click 1150 628",
            Shot(2330, "back"), "2335 click 282 581") + "\n";
    }

    [Fact]
    public void A_player_opens_the_lobby_from_the_map_looks_through_its_tabs_and_tables_fights_and_comes_back_to_it()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-pvp-lobby-");
        try
        {
            var replay = Path.Combine(folder.FullName, "lobby.replay");
            File.WriteAllText(replay, Replay(folder.FullName));
            var counted = Path.Combine(folder.FullName, "counted.png");
            var (code, output) = LongshotProcess.Run("--frames", "2350", "--fixed-dt", "0.1", "--replay", replay,
                "--switch", "beCancleGuide", "--seed", "7", "--ads", "fillRate=0", "--screenshot", counted);
            Assert.True(code == 0, output);
            string Png(string name) => Path.Combine(folder.FullName, name + ".png");

            ReplayShots.Look(Png("map"), image => ReplayShots.Near((250, 204, 51), image, 618, 358, "the PVP pin's crown"));
            ReplayShots.Look(Png("arena"), image =>
            {
                ReplayShots.Near(_accent, image, 540, 166, "the arena tab's mark");
                ReplayShots.Near(_accent, image, 120, 652, "the match button");
                ReplayShots.Near(_own, image, 1200, 656, "the player's own line");
            });
            // The world list: striped first place, the tab's mark moved with the tab.
            ReplayShots.Look(Png("world"), image =>
            {
                ReplayShots.Near(_accent, image, 830, 166, "the world tab's mark");
                ReplayShots.Near(_stripe, image, 1200, 286, "the first place's stripe");
                Assert.True(ReplayShots.BrightPixels(image, 600, 720, 275, 300) > 40, "no name on the first line");
            });
            // The reward lines: the top places in gold, their weapons beside them.
            ReplayShots.Look(Png("rewards"), image =>
            {
                ReplayShots.Near(_accent, image, 1120, 166, "the rewards tab's mark");
                Assert.True(Gold(image, 440, 480, 295, 335) > 15, "no first place");
                Assert.True(Gold(image, 850, 940, 335, 352) > 15, "no reward weapon's name");
            });
            ReplayShots.Look(Png("grades"), image => ReplayShots.Near(_own, image, 330, 174, "the player's tier, marked"));
            ReplayShots.Look(Png("levels"), image =>
            {
                ReplayShots.Near(_accent, image, 640, 240, "the player's level, enlarged");
                Assert.True(Gold(image, 600, 680, 380, 415) > 15, "no level number");
            });
            ReplayShots.Look(Png("flags"), image => ReplayShots.Near(_accent, image, 183, 165, "the chosen country"));
            ReplayShots.Look(Png("card"), image =>
            {
                Assert.True(Red(image, 270, 300, 215, 240) > 300, "the card has no Japanese flag");
                Assert.True(ReplayShots.BrightPixels(image, 245, 260, 200, 215) > 150, "the card has no Japanese flag");
            });
            ReplayShots.Look(Png("matching"), image => ReplayShots.Near(_accent, image, 640, 287, "the matching indicator"));
            ReplayShots.Look(Png("result"), image => ReplayShots.Near(_accent, image, 1150, 600, "the result's quit button"));
            // Back in the lobby after the match: the arena again, the new flag kept, and the level table counting the match.
            ReplayShots.Look(Png("back"), image =>
            {
                ReplayShots.Near(_accent, image, 540, 166, "the arena tab's mark");
                Assert.True(Red(image, 270, 300, 215, 240) > 300, "the flag did not stay");
            });
            ReplayShots.Look(counted, image =>
            {
                ReplayShots.Near(_accent, image, 580, 499, "the experience bar's first third");
                Assert.False(Accent(image, 690, 708, 495, 503) > 0, "the bar is fuller than one match");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Gold(Image image, int left, int right, int top, int bottom) =>
        ReplayShots.Count(image, left, right, top, bottom, c => c.R > 220 && c.G > 170 && c.B < 130);

    private static int Red(Image image, int left, int right, int top, int bottom) =>
        ReplayShots.Count(image, left, right, top, bottom, c => c.R > 150 && c.G < 60 && c.B < 90);

    private static int Accent(Image image, int left, int right, int top, int bottom) =>
        ReplayShots.Count(image, left, right, top, bottom, c => c.R > 220 && c.G is > 120 and < 190 && c.B < 90);
}
