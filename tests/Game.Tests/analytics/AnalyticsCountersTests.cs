/*
 * Checks the counters and markers that analytics keeps in the preferences as levels start, finish
 * and are won, banners show and the app pauses. Each test makes its own TestHost, calls the static
 * Analytics methods with bare level data and reads the keys back. The key names are written out
 * because they are what is stored: renaming one in the game would lose the counts players already
 * have.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.AnalyticsTests;

public class AnalyticsCountersTests
{
    /// <summary>
    /// Builds a level without a region. The id ends up in the attempts key, and the number picks
    /// the marker for repetition levels.
    /// </summary>
    private static NormalLevelData Level(LevelData.Type type, int number = 0, string id = "lvl") =>
        new() { UniqueId = id, LevelType = type, NumberProvider = _ => number };

    [Fact]
    public void A_normal_level_counts_its_attempts_and_raises_the_play_order_only_at_its_first_start()
    {
        using var host = new TestHost();
        var level = Level(LevelData.Type.Normal);

        global::Analytics.StartLevel(level);
        // The pair is the attempts of this level and the play order over all levels. The second
        // start moves it from (1, 1) to (2, 1).
        Assert.Equal((1, 1), (Preferences.GetInt("AnalyticsAttempts_Level_lvl"), Preferences.GetInt("levelOrder")));
        global::Analytics.StartLevel(level);
        Assert.Equal((2, 1), (Preferences.GetInt("AnalyticsAttempts_Level_lvl"), Preferences.GetInt("levelOrder")));
    }

    [Fact]
    public void A_daily_level_s_first_start_leaves_the_progress_path_solution_waiting()
    {
        using var host = new TestHost();
        // The waiting mark is set by hand here; LogPPStatus is what sets it in play.
        Preferences.SetInt("CanLogPPSolution", 1);

        global::Analytics.StartLevel(Level(LevelData.Type.Daily));

        Assert.Equal(1, Preferences.GetInt("CanLogPPSolution"));
        // The daily start still counts in the play order, so the mark was left alone on purpose
        // and not because the start was ignored.
        Assert.Equal(1, Preferences.GetInt("levelOrder"));
    }

    /// <summary>
    /// Number 0 and number 1 each have their own marker. With -1 there is no marker, and then the
    /// play order is not raised either.
    /// </summary>
    [Theory]
    [InlineData(0, "AnalyticsAlreadyStartRepetitionTimes_000")]
    [InlineData(1, "AnalyticsAlreadyStartMultiKillTimes_000")]
    [InlineData(-1, null)]
    public void A_repetition_level_counts_once_under_the_marker_its_number_picks(int number, string? marker)
    {
        using var host = new TestHost();
        var level = Level(LevelData.Type.Repetition, number);

        global::Analytics.StartLevel(level);
        // The marker written by the first start keeps this second one from raising the play order
        // again.
        global::Analytics.StartLevel(level);

        Assert.Equal(marker is null ? 0 : 1, Preferences.GetInt("levelOrder"));
        if (marker is not null) Assert.Equal(1, Preferences.GetInt(marker));
        Assert.False(Preferences.HasKey("AnalyticsAttempts_Level_lvl"));
    }

    [Fact]
    public void A_time_limited_level_started_then_won_raises_the_play_order_once()
    {
        using var host = new TestHost();
        var level = Level(LevelData.Type.TimeEvent, 2);

        global::Analytics.StartLevel(level);
        // Completing goes through the same once-only marker as starting, so the pair counts as one
        // play.
        global::Analytics.CompletedLevel(level);

        Assert.Equal(1, Preferences.GetInt("levelOrder"));
        Assert.Equal(1, Preferences.GetInt("AnalyticsAlreadyStartTimeLimitedTimes_000"));
    }

    [Fact]
    public void A_win_writes_the_progress_path_keys_and_the_next_first_start_with_enough_energy_finds_no_energy_was_needed()
    {
        using var host = new TestHost();
        var won = Level(LevelData.Type.Repetition, 0, "rep");
        // The win must come before the status: it raises the grind counter, and LogPPStatus then
        // sets that counter back to 0 for the next stretch.
        global::Analytics.WinLevel(won);
        Assert.Equal(1, Preferences.GetInt("PPGrindR"));

        global::Analytics.LogPPStatus(won, energy: 3);
        Assert.Equal(0, Preferences.GetInt("PPGrindR"));
        Assert.Equal(3, Preferences.GetInt("PPOldEnergy"));
        Assert.Equal("Waited", Preferences.GetString("PPEnergy"));
        // A level without a region is described as "Unlinked", followed by its number in three
        // digits.
        Assert.Equal("Unlinked_000", Preferences.GetString("PPPrevLevelWon"));
        Assert.Equal("None", Preferences.GetString("PPNextLevelN"));
        Assert.Equal(1, Preferences.GetInt("CanLogPPSolution"));

        // The first start of a normal level settles the waiting solution: it turns the energy mark
        // from "Waited" to "None" and clears the permission to log.
        global::Analytics.StartLevel(Level(LevelData.Type.Normal, 4, "next"));
        Assert.Equal("None", Preferences.GetString("PPEnergy"));
        Assert.Equal(0, Preferences.GetInt("CanLogPPSolution"));

        // The solution is logged once per win: a later win's status is needed first.
        Preferences.SetString("PPEnergy", "Waited");
        // "Waited" was put back by hand, so it would turn to "None" again if this start logged a
        // second solution.
        global::Analytics.StartLevel(Level(LevelData.Type.Normal, 5, "after"));
        Assert.Equal("Waited", Preferences.GetString("PPEnergy"));
    }

    [Theory]
    [InlineData(LevelData.Type.Repetition, 1, "PPGrindM")]
    [InlineData(LevelData.Type.Repetition, 2, "PPGrind2")]
    [InlineData(LevelData.Type.Daily, 0, "PPGrindD")]
    [InlineData(LevelData.Type.TimeEvent, 0, "PPGrindE")]
    public void Wins_away_from_the_campaign_count_as_grind(LevelData.Type type, int number, string key)
    {
        using var host = new TestHost();
        global::Analytics.WinLevel(Level(type, number));
        // The campaign win that follows must not touch the grind counter, which stays at 1.
        global::Analytics.WinLevel(Level(LevelData.Type.Normal));
        Assert.Equal(1, Preferences.GetInt(key));
    }

    [Fact]
    public void Banner_shows_raise_the_sequence_and_accepting_leaves_it()
    {
        using var host = new TestHost();
        global::Analytics.PromoBannerShowed("Vip", null);
        // The caller's seq of 99 replaces the number only in the returned parameters; the stored
        // sequence still goes from 1 to 2.
        var second = global::Analytics.PromoBannerShowed("Vip", new() { ["seq"] = 99, ["where"] = "Hub" });
        var accepted = global::Analytics.PromoBannerAccepted("Vip", null);

        Assert.Equal(2, Preferences.GetInt("BannerSeq"));
        // The extra parameters join the banner's own and win a clash.
        Assert.Equal<(object?, object?, object?)>(("Vip", 99, "Hub"), (second["product"], second["seq"], second["where"]));
        Assert.Equal(2, accepted["seq"]);
    }

    [Fact]
    public void Pausing_and_resuming_marks_the_foreground_and_reaches_no_analytics_client()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        Engine.Bridge.JavaBridge.Register(RecordingClient.Make(calls));
        // Reading Instance makes sure that the object which hears the pause exists before the host
        // is paused.
        Assert.NotNull(global::Analytics.Instance);

        host.Engine.SetPaused(true);
        Assert.Equal(0, Preferences.GetInt("AnalyticsAppForeground", -1));
        host.Engine.SetPaused(false);
        Assert.Equal(1, Preferences.GetInt("AnalyticsAppForeground"));
        Assert.Empty(calls);
        Assert.False(Preferences.HasKey("AnalyticsInstallVersion"));
    }
}
