/*
 * Starts the game three times on scripted input and judges each run by its console text, its
 * screen pixels and the files left in its data folder. The first run goes through Walk, which
 * hands pictures of chosen frames to callbacks; the other two go through the local Run helper and
 * are judged by text alone. Each run has its own data folder under one temporary directory, so
 * plays counted in one cannot affect the next.
 */
using static Desktop.Tests.ReplayShots;

namespace Desktop.Tests;

/// <summary>
/// The ad module over the simulated ad networks, played through replayed clicks and keys: the pools
/// listed by eCPM, the test video over the whole window, seen to the end and closed, or closed early
/// with Escape; the page and the publisher log report which.
/// </summary>
public class AdsWindowTests
{
    private const string ToTheEnd = """
        # Play the best video unit's test video, let it run its five seconds, then close it.
        240 click 440 575
        580 click 640 535
        """;

    /// <summary>
    /// Escape comes 120 frames after the click; at Run's step of 0.0167 that is about 2 seconds,
    /// well inside the video's five.
    /// </summary>
    private const string ClosedEarly = """
        240 click 440 575
        360 key Escape
        """;

    private const string Interstitial = """
        # Ask for an interstitial at a site whose plays today are already past its limit.
        240 click 840 575
        """;

    /// <summary>
    /// Expected red, green and blue values for Near. They follow the page's and overlay's drawing
    /// colours, so a restyled page needs new values here.
    /// </summary>
    private static readonly (int R, int G, int B) _orange = (250, 158, 51);
    private static readonly (int R, int G, int B) _track = (51, 59, 77);
    private static readonly (int R, int G, int B) _cover = (8, 10, 15);
    private static readonly (int R, int G, int B) _card = (36, 46, 66);

    [Fact]
    public void A_test_video_seen_to_the_end_reports_success_and_one_closed_early_reports_failure()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-ads-");
        try
        {
            var toTheEnd = Path.Combine(folder.FullName, "end.replay");
            File.WriteAllText(toTheEnd, ToTheEnd);
            var early = Path.Combine(folder.FullName, "early.replay");
            File.WriteAllText(early, ClosedEarly);

            // The pictures on the way, and the state the watched video leaves in the data folder.
            var data = Path.Combine(folder.FullName, "end-data");
            var output = Walk("AdsCheck", folder.FullName, toTheEnd, At =>
            {
                // Frame 200 is 40 frames before the first click, so this shows the page untouched.
                At(200, image =>
                {
                    Near(_card, image, 320, 420, "the video pool's card");
                    Assert.True(BrightPixels(image, 40, 400, 265, 355) > 400, "the video pool's five units are missing");
                    Assert.True(BrightPixels(image, 670, 1000, 275, 345) > 300, "the interstitial pool's units are missing");
                });
                // The picture comes 60 frames after the click, so the bar must be partly filled:
                // orange at x 330, still track colour at x 900.
                At(300, image =>
                {
                    Near(_cover, image, 60, 60, "the overlay's cover over the whole window");
                    Near(_orange, image, 330, 390, "the bar's first second");
                    Near(_track, image, 900, 390, "the bar still to run");
                    Assert.True(BrightPixels(image, 350, 930, 255, 280) > 150, "the not-an-ad line is missing");
                });
                At(640, image =>
                {
                    // The same point and colour as at frame 200: it matches again only once the
                    // cover no longer hides the card.
                    Near(_card, image, 320, 420, "the page, with the overlay gone");
                    Assert.True(BrightPixels(image, 300, 980, 636, 664) > 200, "the show's events line is missing");
                });
            }, "--data-dir", data);
            Assert.Contains("Ads check heard onPlaySuccess", output);
            Assert.Contains("Ads check heard answer seen (Success)", output);
            Assert.DoesNotContain("onPlayFail", output);
            // The watched video counts at its site in the state file.
            Assert.Matches("\"position_-1_[0-9-]+\":\"1\"", File.ReadAllText(Path.Combine(data, "configs", "__sdk_ads.conf")));
            var log = File.ReadAllText(Path.Combine(data, "publisher.log"));
            Assert.Contains("AdAPIV2.ShowAd(-1, ", log);
            Assert.Contains(".onPlaySuccess(", log);
            Assert.Contains(".onClose(", log);

            (var code, output) = Run(early, 420, Path.Combine(folder.FullName, "early-data"));
            Assert.True(code == 0, output);
            Assert.Contains("Ads check heard onPlayFail", output);
            Assert.Contains("Ads check heard onClose", output);
            Assert.DoesNotContain("onPlaySuccess", output);
            Assert.Contains("Ads check heard answer not seen (Unknown)", output);

            var limited = Path.Combine(folder.FullName, "limited-data");
            // The folder has to exist before the game starts, because the play count is planted in
            // it as saved state.
            Directory.CreateDirectory(Path.Combine(limited, "configs"));
            // A fixed-step run's clock starts at noon on 1 January 2026; site 100 allows five plays and one more.
            File.WriteAllText(Path.Combine(limited, "configs", "__sdk_ads.conf"), "{\"position_100_2026-01-01\":\"6\"}");
            var interstitial = Path.Combine(folder.FullName, "interstitial.replay");
            File.WriteAllText(interstitial, Interstitial);
            (code, output) = Run(interstitial, 300, limited);
            Assert.True(code == 0, output);
            Assert.Contains("Ads check heard answer not seen (Unknown)", output);
            // The early close gave the same "not seen" answer, so the missing onStartShow and the
            // limit line in the log are what show that no ad began.
            Assert.DoesNotContain("onStartShow", output);
            Assert.Contains("ScreenAdRequest, limit", File.ReadAllText(Path.Combine(limited, "publisher.log")));
        }
        finally
        {
            // Runs after a failed assertion too and takes the pictures and logs with it, so the
            // assertion messages have to explain a failure by themselves.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Returns the exit code unchecked, leaving callers to assert it with the output as the
    /// message. The invariant culture keeps the frame count's format independent of the machine's
    /// locale.
    /// </summary>
    private static (int, string) Run(string replay, int frames, string data) => LongshotProcess.Run("--scene", "AdsCheck",
        "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-dt", "0.0167", "--replay", replay,
        "--data-dir", data);
}
