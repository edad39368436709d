/*
 * Follows the daily mission over runs that share a data folder, an hour or a day after the first.
 * A win or a loaded section sets the date of the next mission, which is saved and compared with
 * the trusted clock in the next run. Other tests check which mission each city selects, which
 * weapon is lent and when it is offered, and how the run time maps to a discount. Each run must
 * quit before the next one boots on the same folder.
 */
using Framework;

namespace Game.Tests.Engagement;

/// <summary>The daily mission's schedule on the trusted clock, its saved section and its loaner weapon.</summary>
public sealed class DailyMissionTests : IDisposable
{
    private readonly RestartingGame _game = new();

    public void Dispose() => _game.Dispose();

    private static DailyMission Daily => global::App.DailyMission!;

    [Fact]
    public void A_won_day_stays_closed_until_the_next_trusted_midnight_across_a_restart_and_then_opens()
    {
        using (var host = _game.Boot())
        {
            // A section saved before the schedule existed: the mission is open.
            Daily.Load(new SaveObject(), new SaveDocument());
            Assert.Equal((true, TimeSpan.Zero), (Daily.CanPlayDailyMission, Daily.TimeLeft));

            var midnight = AppDateTime.UtcNow.Date.AddDays(1);
            // Loads the date a win would leave, the coming midnight, so this test needs no level
            // to be won.
            Daily.Load(new SaveObject { ["NextDailyMissionDate"] = SaveUtils.SaveDateTime(midnight) }, new SaveDocument());
            Assert.False(Daily.CanPlayDailyMission);
            // The comparison is exact, so it relies on the clock giving both reads the same time
            // while no frame is stepped.
            Assert.Equal(midnight - AppDateTime.UtcNow, Daily.TimeLeft);
            Assert.Equal(Utils.FormatTimeSpanShorter(Daily.TimeLeft), Daily.FormatedTimeLeft);
            global::App.SaveGame();
            host.Engine.Quit();
        }

        using (var host = _game.Boot(TimeSpan.FromHours(1)))
        {
            // The expected midnight is worked out afresh from this run's clock, which holds only
            // while an hour later is still the same day.
            Assert.Equal(AppDateTime.UtcNow.Date.AddDays(1), Daily.NextDailyMissionDate);
            Assert.False(Daily.CanPlayDailyMission);
            host.Engine.Quit();
        }

        using (_game.Boot(TimeSpan.FromDays(1)))
            Assert.True(Daily.CanPlayDailyMission);
    }

    [Fact]
    public void Each_day_puts_up_the_next_daily_mission_and_a_win_closes_the_day_at_once_and_keeps_it_up()
    {
        string wonId;
        using (var host = _game.Boot())
        {
            var city = global::App.User!.Regions[0];
            var todays = DailyMission.TodaysMission(city)!;
            // The mission put up for today is also the city's selected one, the same object and
            // not just an equal one.
            Assert.Same(todays, city.DailyLevels.Selected);
            // Each city puts up one of its own.
            Assert.StartsWith("City2_", DailyMission.TodaysMission(global::App.User.Regions[1])!.Name, StringComparison.Ordinal);

            // No save after the win: the win saves itself.
            todays.Win();
            // The win must not move the selection on to the next mission; that waits for the next
            // day.
            Assert.Same(todays, city.DailyLevels.Selected);
            Assert.False(Daily.CanPlayDailyMission);
            // The id is kept and not the object, because the next run loads its own levels and has
            // to look this one up.
            wonId = todays.UniqueId;
            host.Engine.Quit();
        }

        using (var host = _game.Boot(TimeSpan.FromHours(1)))
        {
            var won = global::App.User!.Regions[0].DailyLevels[wonId]!;
            Assert.Equal((false, 1), (Daily.CanPlayDailyMission, won.NumberOfWins));
            host.Engine.Quit();
        }

        using (_game.Boot(TimeSpan.FromDays(1)))
        {
            var city = global::App.User!.Regions[0];
            var todays = DailyMission.TodaysMission(city)!;
            // A different mission shows that the day moved the choice on, and the last check that
            // the win's closing has run out.
            Assert.NotEqual(wonId, todays.UniqueId);
            Assert.Same(todays, city.DailyLevels.Selected);
            Assert.True(Daily.CanPlayDailyMission);
        }
    }

    [Fact]
    public void The_days_daily_mission_selected_on_the_map_lends_the_days_weapon_and_offers_it_while_not_owned()
    {
        using var host = _game.Boot();
        var regions = global::App.User!.Regions;
        // The weapon is generated for the level selected on the map, so the selection must come
        // first; without a daily level selected there is none.
        regions.SelectedLevel = DailyMission.TodaysMission(regions[0]);

        var weapon = Daily.GenerateDailyMissionWeapon();
        Assert.NotNull(weapon);
        Assert.Same(weapon, Daily.CurrentDailyWeapon);
        Assert.Contains(weapon.Name, DailyMission.Config.Weapons);
        // The amount is set by hand in both directions, since the offer depends on owning the
        // weapon and the save may already hold it.
        weapon.Amount = 0;
        Assert.True(Daily.WillOfferWeapon);
        weapon.Amount = 1;
        Assert.False(Daily.WillOfferWeapon);
    }

    // The share of the time given that the run took decides the tier; no time limit is the slowest tier.
    [Theory]
    [InlineData(60f, 10f, 0, 0.5f)]
    [InlineData(60f, 20f, 0, 0.5f)]
    [InlineData(60f, 30f, 1, 0.3f)]
    [InlineData(60f, 59f, 2, 0.15f)]
    [InlineData(60f, 90f, 2, 0.15f)]
    [InlineData(0f, 10f, 2, 0.15f)]
    public void The_run_time_decides_the_tier_and_its_discount(float total, float spent, int tier, float discount)
    {
        // The weapon plays no part in the tier, so null will do. Worked shares: 20/60 is about
        // 0.33 and still tier 0, 30/60 is 0.5 and tier 1, 59/60 is about 0.98 and tier 2, and an
        // overrun of 90/60 stays in tier 2.
        new DailyMission().GetDailyMissionResult(null!, total, spent, out var result);
        Assert.Equal(new DailyMission.DailyMissionResult(tier, discount), result);
    }

    [Fact]
    public void No_loaner_weapon_is_generated_away_from_a_daily_level()
    {
        using var host = _game.Boot();
        Assert.Null(Daily.GenerateDailyMissionWeapon());
        Assert.False(Daily.WillOfferWeapon);
    }
}
