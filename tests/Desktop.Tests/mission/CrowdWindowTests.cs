using Raylib_cs;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// The lunchtime crowd at the stock exchange through the scope: traders stand about the
/// forecourt among the passers-by; a shot into the square sends them running, and three seconds
/// later the middle of the forecourt is nearly bare.
/// </summary>
public class CrowdWindowTests
{
    private const string Script = """
        # The fire button, once the scope has settled on the forecourt.
        320 click 1170 570
        """;

    [Fact]
    public void The_forecourt_is_full_of_people_until_a_shot_scatters_them()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-crowd-");
        try
        {
            var replay = Path.Combine(folder.FullName, "crowd.replay");
            File.WriteAllText(replay, Script);
            var people = new List<int>();
            Walk("MissionScope_City2_N11", folder.FullName, replay, At =>
            {
                foreach (var frame in new[] { 300, 520 }) At(frame, image => people.Add(PeoplePixels(image)));
            });
            Assert.True(people[0] > 1500, $"people stand about the forecourt before the shot ({people[0]} pixels)");
            Assert.True(people[1] < people[0] / 4, $"the forecourt empties after the shot ({people[0]} pixels before, {people[1]} after)");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // What is not the pale paving of the forecourt's middle (clothes, hair, shadows), either side of the reticle's upright.
    private static int PeoplePixels(Image image) =>
        Count(image, 440, 625, 395, 510, NotPaving) + Count(image, 660, 860, 395, 510, NotPaving);

    private static bool NotPaving(Color c) =>
        Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 60 || c.R + c.G + c.B < 300;
}
