using Raylib_cs;
using static Desktop.Tests.ReplayShots;
using Rl = Raylib_cs.Raylib;

namespace Desktop.Tests;

/// <summary>
/// The range check played as a player would: the game boots, the range's briefing shows, and a
/// click on Start brings the HUD with the time left centred along its top and the first wave of pop-up
/// targets standing in the lanes; eight seconds on, the clock reads less.
/// </summary>
public class MissionRangeWindowTests
{
    private const string Script = """
        # Start, once the briefing has been up for a while.
        320 click 1040 553
        """;

    [Fact]
    public void Start_raises_targets_in_the_lanes_under_a_clock_that_counts_down()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-range-");
        try
        {
            var replay = Path.Combine(folder.FullName, "range.replay");
            File.WriteAllText(replay, Script);
            var clocks = new List<HashSet<(int, int)>>();
            Walk("MissionRangeCheck", folder.FullName, replay, At =>
            {
                foreach (var frame in new[] { 420, 900 })
                {
                    At(frame, image =>
                    {
                        var clock = Matching(image, 430, 850, 12, 46, c => c.R > 200 && c.G > 150 && c.B < 130);
                        Assert.True(clock.Count > 150, $"the time left is written in brass along the top ({clock.Count} pixels)");
                        clocks.Add(clock);
                        var plates = Matching(image, 380, 900, 280, 420, c => c.R > 200 && c.G < 90 && c.B < 90);
                        Assert.True(plates.Count > 60, $"the targets' red head plates stand in the lanes ({plates.Count} pixels)");
                        Near((213, 187, 138), image, 640, 600, "the sand of the range floor");
                    });
                }
            });
            Assert.False(clocks[0].SetEquals(clocks[1]), "the clock reads differently eight seconds later");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static HashSet<(int, int)> Matching(Image image, int left, int right, int top, int bottom, Func<Color, bool> match)
    {
        var found = new HashSet<(int, int)>();
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (match(Rl.GetImageColor(image, x, y))) found.Add((x, y));
        return found;
    }
}
