/*
 * Plays the daily bonus through whole runs of the game that share one data folder. Each run boots
 * at an offset from the first, reads the bonus and the coin balance through the static `App`, and
 * quits before the next run boots on what was saved. The remaining tests stay within one run: one
 * breaks the clock's trust, the other hands `Load` incomplete and damaged sections directly.
 */
using Engine.Hosting;
using Framework;

namespace Game.Tests.Engagement;

/// <summary>The daily bonus on the shipped calendar, played day by day on the trusted clock, across restarts.</summary>
public sealed class DailyBonusTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's saved
    /// days.
    /// </summary>
    private readonly RestartingGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Offsets count from the first run and do not add up: 1 and then 3 leaves exactly one day,
    /// offset 2, without a visit.
    /// </summary>
    private TestHost Boot(int daysLater = 0) => _game.Boot(TimeSpan.FromDays(daysLater));

    private static DailyBonus Bonus => global::App.DailyBonus!;

    private static int Coins => global::App.User!.SoftCurrency;

    [Fact]
    public void One_prize_a_trusted_day_moving_on_the_next_day_kept_over_a_restart_and_restarted_after_a_missed_day()
    {
        using (var host = Boot())
        {
            Assert.True(Bonus.CanCollect);
            var before = Coins;
            var first = Bonus.Collect();
            Assert.Same(Bonus.Calendar!.Reward(0), first);
            Assert.Equal(before + first!.Count, Coins);
            // A second tap the same day grants nothing.
            Assert.Null(Bonus.Collect());
            Assert.Equal(before + first.Count, Coins);
            host.Engine.Quit();
        }

        using (var host = Boot())
        {
            Assert.False(Bonus.CanCollect);
            // Days are counted from zero: after `Reward(0)` is collected, the next to collect is
            // 1, though not before the next day.
            Assert.Equal(1, Bonus.DayToCollect);
            host.Engine.Quit();
        }

        using (var host = Boot(daysLater: 1))
        {
            Assert.True(Bonus.CanCollect);
            var before = Coins;
            var second = Bonus.Calendar!.Reward(1)!;
            Assert.Same(second, Bonus.Collect());
            Assert.Equal(before + second.Count, Coins);
            host.Engine.Quit();
        }

        // Day 3 skipped: day 4 starts the calendar again, in its second week.
        using (Boot(daysLater: 3))
        {
            Assert.Equal(0, Bonus.DayToCollect);
            Assert.Same(Bonus.Calendar!.Reward(0), Bonus.Collect());
            Assert.Equal(2, Bonus.CurrentWeek);
        }
    }

    // Turning the device clock a day forward withdraws trust, so it earns nothing.
    [Fact]
    public void An_untrusted_clock_pays_nothing()
    {
        using var host = Boot();
        host.Clock.StartUtc += TimeSpan.FromDays(1);
        // The clock is moved in a running game; a frame is stepped before the trust is read.
        host.StepFrame();
        Assert.False(AppDateTime.Validated);
        var before = Coins;
        Assert.Null(Bonus.Collect());
        Assert.Equal(before, Coins);
    }

    [Fact]
    public void A_section_saved_before_the_calendar_loads_as_a_fresh_start_and_a_damaged_date_is_skipped()
    {
        using var host = Boot();
        var bonus = Bonus;
        bonus.Load(new SaveObject(), new SaveDocument());
        Assert.Equal((0, 1, true), (bonus.DayToCollect, bonus.CurrentWeek, bonus.CanCollect));

        // The date is an array with a single number. Only that field is dropped: `NextDay`
        // survives the load, and saving writes the 3 back.
        bonus.Load(new SaveObject { ["NextDay"] = 3, ["LastCollected"] = new SaveArray { 2026 } }, new SaveDocument());
        Assert.Null(bonus.LastCollected);
        Assert.True(bonus.CanCollect);

        var saved = (SaveObject)bonus.Save(new SaveDocument());
        Assert.Equal(3, (int)saved["NextDay"]);
    }
}
