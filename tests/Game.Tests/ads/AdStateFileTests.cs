/*
 * Checks how the ad module's map of string counters is kept in a JSON file below a data folder. A
 * test starts an AdLoop at a chosen clock time on its own folder, changes counters through
 * DataHelper, VideoEvents or a play, and then reads back the map, the file or the logged events.
 * DataHelper is static, so the AdLoop has to be constructed before the map is touched, and a file
 * meant to be found at start has to be written before that.
 */
using Engine.Storage;
using KivAdModule;
using KivAdModule.Core;
using UCommonModule;
using Xunit;

namespace Game.Tests.Ads;

public sealed class AdStateFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random suffix keeps cases from
    /// reading each other's state file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "longshot-adstate-" + Guid.NewGuid().ToString("N"));

    private string StateFile => Path.Combine(_folder, "configs", DataHelper.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_play_past_midnight_counts_under_the_new_day_at_once()
    {
        // The clock starts ten seconds before midnight, so Step(10) lands on 2026-12-17 00:00:00:
        // the first play counts under the 16th, the second under the 17th.
        using var ads = new AdLoop(new DateTime(2026, 12, 16, 23, 59, 50), _folder).Pool(AdType.Video, "net/v1/5");
        ads.Start();
        ads.Play(-5, AdType.Video, "v1", []);
        ads.Sdk.Host.Step(10);

        Assert.Equal(0, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(-5));
        ads.Play(-5, AdType.Video, "v1", []);

        Assert.Equal("1", DataHelper.getMap()["position_-5_2026-12-16"]);
        Assert.Equal("1", DataHelper.getMap()["position_-5_2026-12-17"]);
    }

    [Fact]
    public void Every_count_reaches_the_file_and_a_restart_on_a_new_day_drops_only_the_previous_days_keys()
    {
        using (var first = new AdLoop(new DateTime(2026, 12, 16, 20, 0, 0), _folder))
        {
            DataHelper.SetInt("position_-5_2026-12-15", 4);
            DataHelper.SetInt("position_-5_2026-12-16", 2);
            DataHelper.SetInt("VideoSuccessCount", 7);
            // Read while the loop still runs and before any frame is stepped, so SetInt itself
            // must have written the file.
            var stored = JsonHelper.ParseToJson(File.ReadAllText(StateFile))!;
            Assert.Equal("2", stored["position_-5_2026-12-16"]);
            first.Sdk.Host.StepFrame();
        }
        using var next = new AdLoop(new DateTime(2026, 12, 17, 8, 0, 0), _folder);

        var map = DataHelper.getMap();

        // Only the keys of 12-16 go; the older 12-15 key and the undated total stay. Ordinal order
        // puts the capital V before the small p.
        Assert.Equal(["VideoSuccessCount", "position_-5_2026-12-15"], map.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("2026-12-17", Preferences.GetString(DataHelper.LastDayPreference, ""));
    }

    [Fact]
    public void A_state_file_that_is_not_json_starts_an_empty_map_and_the_next_save_mends_it()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(StateFile)!);
        File.WriteAllText(StateFile, "position_5_2026-12-16=3");
        using var ads = new AdLoop(new DateTime(2026, 12, 16, 8, 0, 0), _folder);

        Assert.Empty(DataHelper.getMap());
        DataHelper.SetInt("resetDelay", 5);

        Assert.Equal("5", JsonHelper.ParseToJson(File.ReadAllText(StateFile))!["resetDelay"]);
    }

    [Fact]
    public void The_map_is_written_every_30_seconds_and_when_the_app_is_paused()
    {
        using var ads = new AdLoop(new DateTime(2026, 12, 16, 8, 0, 0), _folder);
        DataHelper.SetInt("VideoSuccessCount", 1);
        // Changing the map directly bypasses the save in SetInt, so only the timer can bring the
        // "2" into the file.
        DataHelper.getMap()["VideoSuccessCount"] = "2";

        ads.Sdk.Host.Step(31);
        Assert.Contains("\"2\"", File.ReadAllText(StateFile), StringComparison.Ordinal);

        DataHelper.getMap()["VideoSuccessCount"] = "3";
        // No time is stepped after the change to "3", so the pause alone must cause this write.
        ads.Sdk.Host.Engine.SetPaused(true);
        Assert.Contains("\"3\"", File.ReadAllText(StateFile), StringComparison.Ordinal);
    }

    [Fact]
    public void The_eighteenth_video_sends_its_three_milestones()
    {
        using var ads = new AdLoop(new DateTime(2026, 12, 16, 8, 0, 0), _folder);
        // The next video makes the total 18, a multiple of 3, 6 and 9, so all three milestones
        // fall due together.
        DataHelper.SetInt("VideoSuccessCount", 17);
        DataHelper.SetInt("__VideoLike__Send__", 1);

        VideoEvents.sendEventLogs("net", AdType.Video);

        Assert.Equal(["VideoCount_3|", "VideoCount_6|", "VideoCount_9|"], ads.Firebase.Where(l => l.StartsWith("VideoCount_", StringComparison.Ordinal)));
        Assert.Equal(["AdCount_3|", "AdCount_6|", "AdCount_9|"], ads.Firebase.Where(l => l.StartsWith("AdCount_", StringComparison.Ordinal)));
        Assert.Equal(18, DataHelper.GetInt("VideoSuccessCount", 0));
    }

    [Fact]
    public void The_third_video_of_the_first_day_sends_the_like_event_once()
    {
        using var ads = new AdLoop(new DateTime(2026, 12, 16, 8, 0, 0), _folder);

        // Videos four and five run past the third, which shows that the event is not repeated.
        for (var i = 0; i < 5; i++) VideoEvents.sendEventLogs("net", AdType.Video);

        Assert.Equal(["VideoLike|"], ads.Firebase.Where(l => l.StartsWith("VideoLike", StringComparison.Ordinal)));
    }
}
