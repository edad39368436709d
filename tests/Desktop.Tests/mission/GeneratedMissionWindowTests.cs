using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The first city's generated repeatable mission met by a new player: its briefing writes the
/// words drawn from the level's seed, the same on a second run, Start puts the target's photo,
/// rendered in the level, on the HUD, and the pause screen repeats the drawn words.
/// </summary>
public class GeneratedMissionWindowTests
{
    private const string Scene = "MissionCheckGenerated";
    private const int BriefingFrame = 700;

    private const string Script = """
        # The loaned rifle's note over the briefing, then Start, once the briefing has been up for a while.
        500 click 640 475
        720 click 1040 553
        """;

    // Then, once the photo was looked at, the HUD's pause button.
    private static string PauseScript(string photo) => Script + $"\n800 shot {photo}\n830 click 50 40\n";

    // The short brief's line under the title, as a mask of its lit pixels.
    private static bool[] BriefLine(Image image)
    {
        var mask = new List<bool>();
        for (var y = 226; y < 272; y++)
            for (var x = 660; x < 1160; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                mask.Add(c.R + c.G + c.B > 600);
            }
        return [.. mask];
    }

    [Fact]
    public void The_briefing_writes_the_same_drawn_words_on_every_run_start_shows_the_photo_and_the_pause_repeats_the_words()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-generated-");
        try
        {
            var replay = Path.Combine(folder.FullName, "generated.replay");
            File.WriteAllText(replay, Script);
            var photo = Path.Combine(folder.FullName, "photo.png");
            var paused = Path.Combine(folder.FullName, "paused.replay");
            File.WriteAllText(paused, PauseScript(photo));
            bool[]? first = null;
            void Briefing(Image image)
            {
                Near((250, 158, 51), image, 960, 575, "the start button");
                var line = BriefLine(image);
                Assert.True(line.Count(lit => lit) > 300, "the short brief is written under the title");
                if (first is null) first = line;
                else Assert.True(first.SequenceEqual(line), "the second run writes the same brief");
            }
            // The first run goes on from the briefing through Start to the pause; the second boots
            // again only to write the briefing once more.
            Walk(Scene, folder.FullName, paused, At =>
            {
                At(BriefingFrame, Briefing);
                At(880, image =>
                {
                    // The pause screen repeats the briefing's drawn words, several lines of them, not a text key.
                    var full = BrightPixels(image, 650, 1170, 290, 400);
                    Assert.True(full > 2000, $"the pause screen's full brief is a single short line ({full} pixels)");
                });
            });
            Walk(Scene, folder.FullName, replay, At => At(BriefingFrame, Briefing));
            Look(photo, image =>
            {
                // The photo rig's camera clears to a grey blue behind the target.
                var backdrop = Count(image, 98, 262, 68, 192, c => Math.Abs(c.R - 140) < 20 && Math.Abs(c.G - 158) < 20 && Math.Abs(c.B - 173) < 20);
                var figure = Count(image, 98, 262, 68, 192, c => c.R > c.B + 40);
                Assert.True(backdrop > 1000, $"the photo's backdrop fills its frame ({backdrop} pixels)");
                Assert.True(figure > 300, $"the target stands in the photo ({figure} pixels)");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
