using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The briefing's picture is the mission's own view: the rain of a wet contract, the low sun of a dusk one, never the city's sunny postcard.</summary>
public class BriefingPictureWindowTests
{
    // The picture's frame on the briefing's card, in window pixels, and the frame the briefing is up on.
    private const int Left = 116, Right = 604, Top = 211, Bottom = 489;
    private const int BriefingFrame = 70;
    // Left of the first-weapons tip a later contract's briefing opens with.
    private const int Uncovered = 290;

    [Theory]
    [InlineData("City1_N03", "rain")]
    [InlineData("City1_N04", "dusk")]
    public void The_briefing_shows_the_mission_from_its_perch_in_its_own_light(string mission, string light)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-briefing-picture-");
        try
        {
            var replay = Path.Combine(folder.FullName, "briefing.replay");
            File.WriteAllText(replay, "# the briefing's picture, before the check starts the mission\n");
            ReplayShots.Walk("MissionStart_" + mission, folder.FullName, replay, At => At(BriefingFrame, image =>
            {
                // The city's postcard is shot in sunshine under a blue sky; the mission's picture never shows that sky.
                var sky = ReplayShots.Count(image, Left, Right, Top, Bottom, c => c.B > 200 && c.B > c.R + 60);
                Assert.True(sky < 500, $"{mission}'s picture shows a sunny sky ({sky} pixels)");
                Assert.True(Varied(image), $"{mission} shows no picture");
                // Warmth: how much redder than blue the picture's uncovered side is.
                var (r, g, b) = Mean(image);
                if (light == "dusk") Assert.True(r - b > 20, $"no low sun at dusk: mean ({r}, {g}, {b})");
                else Assert.True(r - b < 15 && g > 60, $"no grey rainy daylight: mean ({r}, {g}, {b})");
            }));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (int R, int G, int B) Mean(Image image)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = Top; y < Bottom; y += 3)
            for (var x = Left; x < Uncovered; x += 3)
            {
                var c = Raylib.GetImageColor(image, x, y);
                (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
            }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    // A drawn view, not the plain placeholder the frame holds before a picture comes.
    private static bool Varied(Image image)
    {
        var colours = new HashSet<(int, int, int)>();
        for (var y = Top; y < Bottom; y += 7)
            for (var x = Left; x < Right; x += 7)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((c.R / 16, c.G / 16, c.B / 16));
            }
        return colours.Count > 40;
    }
}
