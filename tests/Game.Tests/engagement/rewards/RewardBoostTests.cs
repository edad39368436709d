/*
 * Takes the headshot goal and the boost it starts through three runs on one data folder: the
 * start, ten minutes later and a day later. `HeadshotRewardBoost` counts the day's headshots, and
 * reaching its goal starts the boost held by `RewardBoostInteractor`, which in turn raises the
 * soft currency multiplier. The last test loads a section without any boost data.
 */
using Engine.Hosting;
using Framework;

namespace Game.Tests.Engagement;

/// <summary>The daily headshot goal starting the reward boost, and the boost's window across a restart.</summary>
public sealed class RewardBoostTests : IDisposable
{
    private readonly RestartingGame _game = new();

    public void Dispose() => _game.Dispose();

    private TestHost Boot(double minutesLater = 0)
    {
        var host = _game.Boot(TimeSpan.FromMinutes(minutesLater));
        // Set again after each boot, so every run in these tests has the feature on.
        global::App.EnabledHeadshotRewardBoost = true;
        return host;
    }

    private static RewardBoostInteractor Boost => global::App.RewardBoostInteractor!;

    [Fact]
    public void The_day_s_goal_of_headshots_starts_the_boost_which_rests_the_bar_until_midnight_and_lasts_its_time_over_a_restart()
    {
        using (var host = Boot())
        {
            foreach (var level in global::App.User!.Regions[0].NormalLevels.Take(11)) level.Win();
            var goal = global::App.HeadshotRewardBoost!;
            var data = goal.Boost!;
            // One short of the goal: the headshots are counted, but there is no boost and no bonus
            // yet.
            goal.CountHeadshots(data.Goal - 1);
            Assert.Equal((false, 0f, data.Goal - 1), (Boost.IsActive, Boost.CurrentBonusMultiplier, goal.HeadshotsToday));

            goal.CountHeadshots(1);
            // The last headshot starts the boost and puts the count back to zero in the same call.
            Assert.Equal((true, data.Multiplier, 0), (Boost.IsActive, Boost.CurrentBonusMultiplier, goal.HeadshotsToday));
            // The boost's multiplier is a share added to the normal pay: 0.5 would give 1.5 times
            // the coins.
            Assert.Equal(1f + data.Multiplier, global::App.SoftCurrencyRewardsMultiplier);
            Assert.False(goal.IsHeadshotBarAvailable());
            // The bar rests: more headshots today start nothing more.
            goal.CountHeadshots(data.Goal);
            Assert.Equal(0, goal.HeadshotsToday);
            host.Engine.Quit();
        }

        using (var host = Boot(minutesLater: 10))
        {
            // No headshot is counted in this run, so the active boost can only come from the saved
            // start.
            Assert.True(Boost.IsActive);
            host.Engine.Quit();
        }

        using (Boot(minutesLater: 24 * 60))
        {
            // A full day later the boost has run out and midnight has passed, so the bar is open
            // again.
            Assert.Equal((false, 0f), (Boost.IsActive, Boost.CurrentBonusMultiplier));
            Assert.True(global::App.HeadshotRewardBoost!.IsHeadshotBarAvailable());
        }
    }

    [Fact]
    public void A_section_saved_before_the_boost_loads_as_none()
    {
        using var host = Boot();
        Boost.Load(new SaveObject(), new SaveDocument());
        Assert.Equal((false, (DateTime?)null), (Boost.IsActive, Boost.LastBoostStart));
    }
}
