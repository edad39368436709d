using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// A PVP match in the real game, played with the mouse: the map's duel pin and the fight button,
/// the briefing's countdown over the opponents, a bot shot dead through the scope, the score board
/// from the HUD, a death paid back at once with the relive button, the result counting
/// up when the clock runs out, and the quit back to the PVP lobby. A coarse fixed step keeps the three
/// minutes short; the seed keeps the bots where the clicks aim.
/// </summary>
public class PVPMatchWindowTests
{
    private static readonly (int R, int G, int B) _accent = (250, 158, 51);
    private static readonly (int R, int G, int B) _stripe = (43, 51, 71);
    private static readonly (int R, int G, int B) _face = (31, 38, 56);
    private static readonly (int R, int G, int B) _health = (77, 199, 102);

    // Window pixels: Start on the title, Missions on the hub, the duel pin, Fight; the right button
    // into mouse-look, the pointer onto a bot, the wheel into the scope and four shots; out of
    // mouse-look, the board button and its close; Relive now at the death; the result's Menu.
    private static string Replay(string folder)
    {
        string Shot(int frame, string name) => $"{frame} shot {Path.Combine(folder, name + ".png")}";
        return string.Join('\n',
            "110 click 640 605", "140 click 1070 650", Shot(170, "map"), "180 click 390 213", "215 click 570 650", Shot(330, "briefing"),
            "500 right 640 360", "505 move 900 470", "510 wheel 6", "525 move 882 447", "540 click 882 447", Shot(550, "hit"),
            "570 click 882 447", "600 click 882 447", "630 click 882 447", Shot(640, "kill"),
            "650 right 882 447", "660 click 80 40", Shot(680, "board"), "690 click 1035 115",
            Shot(1250, "relive"), "1260 click 800 580", Shot(1280, "paid"),
            Shot(4100, "counting"), Shot(4400, "result"), "4410 click 1150 628") + "\n";
    }

    [Fact]
    public void A_player_fights_a_match_from_the_map_pays_to_relive_and_comes_back_to_the_lobby_from_the_counted_result()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-pvp-match-");
        try
        {
            var replay = Path.Combine(folder.FullName, "pvp.replay");
            File.WriteAllText(replay, Replay(folder.FullName));
            var back = Path.Combine(folder.FullName, "back.png");
            // The duel pin shows only with its developer switch; the added diamonds pay for the relive.
            var (code, output) = LongshotProcess.Run("--frames", "4600", "--fixed-dt", "0.05", "--replay", replay,
                "--switch", "beCancleGuide", "--switch", "BeUnlockSinglePVP", "--switch", "initAddCoinAndDiamond",
                "--seed", "7", "--ads", "fillRate=0", "--screenshot", back);
            Assert.True(code == 0, output);
            string Png(string name) => Path.Combine(folder.FullName, name + ".png");

            ReplayShots.Look(Png("map"), image => ReplayShots.Near((250, 204, 51), image, 331, 213, "the duel pin's crown"));
            // Seven opponent lines on the card and a large countdown under them.
            ReplayShots.Look(Png("briefing"), image =>
            {
                for (var line = 0; line < 7; line++) ReplayShots.Near(_stripe, image, 263, 195 + 46 * line, $"opponent line {line + 1}");
                ReplayShots.Near(_face, image, 263, 517, "the card below the seventh line");
                Assert.True(Accent(image, 580, 700, 520, 650) > 300, "no countdown under the lines");
            });
            // The first shot hits: the damage number and the name plate over the bot.
            ReplayShots.Look(Png("hit"), image =>
            {
                Assert.True(ReplayShots.Count(image, 590, 690, 250, 290, c => c.R > 220 && c.G > 180 && c.B < 110) > 60, "no damage number");
                Assert.True(ReplayShots.BrightPixels(image, 540, 740, 280, 310) > 150, "no name plate");
            });
            ReplayShots.Look(Png("kill"), image => Assert.True(ReplayShots.BrightPixels(image, 760, 1180, 95, 125) > 200, "no kill feed line"));
            ReplayShots.Look(Png("board"), image =>
            {
                Assert.True(Accent(image, 540, 740, 100, 140) > 300, "the board's title is not up");
                ReplayShots.Near(_accent, image, 263, 200, "the player's own row, first after the kill");
            });
            // Killed: the board in its relive form, and the paid relive brings the player back at once.
            ReplayShots.Look(Png("relive"), image =>
            {
                Assert.True(ReliveBand(image) > 20000, "no relive band");
                ReplayShots.Near(_accent, image, 720, 560, "the paid relive button");
            });
            ReplayShots.Look(Png("paid"), image =>
            {
                Assert.Equal(0, ReliveBand(image));
                ReplayShots.Near(_health, image, 370, 690, "the relived player's full health");
            });
            // Time out: the coin lines count up before the place and the level cards follow.
            var countingTotal = 0;
            ReplayShots.Look(Png("counting"), image =>
            {
                Assert.Equal(0, Accent(image, 860, 1020, 110, 200));
                countingTotal = ReplayShots.BrightPixels(image, 1040, 1120, 490, 520);
            });
            ReplayShots.Look(Png("result"), image =>
            {
                Assert.True(Accent(image, 860, 1020, 110, 200) > 200, "the place is not shown");
                Assert.True(ReplayShots.BrightPixels(image, 1040, 1120, 490, 520) > countingTotal, "the total did not count on");
                ReplayShots.Near(_accent, image, 1150, 600, "the enabled quit button");
            });
            // A match's quit comes back to the lobby, on its arena tab.
            ReplayShots.Look(back, image =>
            {
                ReplayShots.Near(_accent, image, 540, 166, "the lobby's arena tab");
                ReplayShots.Near(_accent, image, 120, 652, "the lobby's match button");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Accent(Image image, int left, int right, int top, int bottom) =>
        ReplayShots.Count(image, left, right, top, bottom, c => c.R > 220 && c.G is > 120 and < 190 && c.B < 90);

    private static int ReliveBand(Image image) => ReplayShots.Count(image, 220, 1060, 540, 630, c => c.R > 110 && c.G < 50 && c.B < 50);
}
