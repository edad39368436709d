using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The mission check played as a player would: the game boots, the check level sets itself up
/// and shows its briefing, and a click on Start puts the HUD and the objective over the level.
/// </summary>
public class MissionWindowTests
{
    private const string Script = """
        # Start, once the briefing has been up for a while.
        320 click 1040 553
        """;

    [Fact]
    public void The_briefing_shows_first_and_start_brings_the_hud_with_its_objective()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-mission-");
        try
        {
            var replay = Path.Combine(folder.FullName, "mission.replay");
            File.WriteAllText(replay, Script);
            Walk("MissionCheck", folder.FullName, replay, At =>
            {
                At(300, image =>
                {
                    Near((250, 158, 51), image, 960, 575, "the start button");
                    Near((31, 38, 56), image, 900, 450, "the briefing card");
                    Assert.True(BrightPixels(image, 700, 1120, 238, 262) > 200, "the short brief is written on the card");
                });
                At(380, image =>
                {
                    Near((219, 61, 51), image, 1170, 570, "the fire button");
                    Assert.True(BrightPixels(image, 430, 850, 15, 45) > 300, "the objective is written along the top");
                    var c = Rl.GetImageColor(image, 960, 575);
                    Assert.False(c.R > 230 && c.G is > 140 and < 175, $"the start button is gone, but ({c.R}, {c.G}, {c.B}) is still there");
                });
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
