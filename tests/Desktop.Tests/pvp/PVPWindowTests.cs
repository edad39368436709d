using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The PVP check in a window: the harbour arena at dusk a few seconds into the match (after the
/// briefing's five real seconds), a bot the player hit and one that turned on the player. Seeded and on fixed frames, so every run draws
/// the same picture.
/// </summary>
public class PVPWindowTests
{
    [Fact]
    public void A_match_shows_the_hit_bots_plate_and_bar_the_attackers_mark_and_the_players_shorter_health()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-pvp-");
        try
        {
            var png = Path.Combine(folder.FullName, "pvp.png");
            var (code, output) = LongshotProcess.Run("--scene", "PVPCheck", "--seed", "7", "--frames", "150", "--fixed-dt", "0.05", "--screenshot", png);
            Assert.True(code == 0, output);
            var image = Rl.LoadImage(png);
            try
            {
                Near((213, 43, 30), image, 826, 421, "the opponent's flag on its name plate");
                Near((230, 56, 46), image, 900, 446, "the hit bot's health bar");
                Near((255, 140, 26), image, 735, 322, "the attacker's mark");
                Near((230, 51, 46), image, 640, 620, "the sign of opponents in view");
                Near((77, 199, 102), image, 100, 690, "the player's health");
                Assert.False(IsNear((77, 199, 102), Rl.GetImageColor(image, 370, 690)), "the player's health bar is still full after the hit");
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool IsNear((int R, int G, int B) expected, Color c) =>
        Math.Abs(expected.R - c.R) <= 16 && Math.Abs(expected.G - c.G) <= 16 && Math.Abs(expected.B - c.B) <= 16;

    private static void Near((int R, int G, int B) expected, Image image, int x, int y, string what)
    {
        var c = Rl.GetImageColor(image, x, y);
        Assert.True(IsNear(expected, c), $"{what} at ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected about {expected}");
    }
}
