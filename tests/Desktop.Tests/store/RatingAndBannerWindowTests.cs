using System.Globalization;
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// The rating prompt and the custom banner as a player meets them, with a cached configuration that
/// asks after the win-to-hub check's level and runs a banner campaign: the win's Next brings the
/// prompt, yes leads to the review step, rate opens the store's review page, and the hub that Next
/// then leads to greets with the campaign's banner.
/// </summary>
public class RatingAndBannerWindowTests
{
    private const string Preferences = """
        {
          "RemoteConfig.CacheVersion": { "string": "1" },
          "RemoteConfig.CacheData": { "string": "{\"AppRater\":{\"Levels\":[3]},\"CustomBanner\":{\"Enabled\":true,\"Id\":\"spring\"}}" }
        }
        """;

    private static readonly (int R, int G, int B) _orange = (250, 158, 51);

    // The win as the win-to-hub check plays it; Next, no to the double, the prompt's yes and rate, then Next and no again.
    private static string Script(string folder) => string.Join('\n',
        "720 click 970 595", "1080 click 640 470", "1140 click 640 460", "1300 click 1070 595", "1360 click 500 460",
        Shot(folder, 1440, "like"), "1450 click 770 465", Shot(folder, 1480, "review"), "1500 click 855 465",
        "1540 click 1070 595", "1580 click 500 460") + "\n";

    private static string Shot(string folder, int frame, string name) =>
        frame.ToString(CultureInfo.InvariantCulture) + " shot " + Path.Combine(folder, name + ".png");

    [Fact]
    public void The_win_asks_for_a_rating_and_the_hub_greets_with_the_campaign_banner()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-rating-");
        try
        {
            var (f, data) = (folder.FullName, Path.Combine(folder.FullName, "data"));
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "preferences.json"), Preferences);
            var replay = Path.Combine(f, "rating.replay");
            File.WriteAllText(replay, Script(f));
            var hub = Path.Combine(f, "hub.png");
            var (code, output) = LongshotProcess.Run("--scene", "MissionWinNextCheck", "--frames", "2300", "--fixed-dt", "0.0167",
                "--replay", replay, "--data-dir", data, "--screenshot", hub);
            Assert.True(code == 0, output);
            Assert.Contains("Open URL: https://store.example.com/apps/longshot/reviews", output, StringComparison.Ordinal);

            Look(Path.Combine(f, "like.png"), image =>
            {
                Near(_orange, image, 770, 465, "the prompt's yes");
                Assert.True(BrightPixels(image, 500, 780, 235, 265) > 200, "the prompt asks whether the player enjoys the game");
            });
            Look(Path.Combine(f, "review.png"), image =>
            {
                // The pointer still rests on rate from the yes before it, so it shows its lighter hover face.
                Assert.True(Count(image, 770, 940, 440, 490, c => c.R > 230 && c.B < 130) > 3000, "the review step's rate");
                Assert.True(Count(image, 330, 735, 440, 490, c => c.R is > 70 and < 110 && c.B > 120) > 2000, "the review step's never and later");
            });
            Look(hub, image =>
            {
                Near(_orange, image, 780, 525, "the banner's open store");
                Assert.True(Count(image, 530, 750, 185, 215, c => c.R > 200 && c.B < 120) > 150, "the banner's title");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
