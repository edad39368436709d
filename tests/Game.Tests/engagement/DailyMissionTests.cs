/*
 * Checks when the daily mission opens and closes, and that the state survives restarts. The main
 * test boots the game three times from one RestartingGame, passing the time that goes by between
 * boots, and each later boot depends on what the one before it saved.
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
            // Loads a section holding the next midnight, the state a won day leaves behind,
            // without playing the mission.
            Daily.Load(new SaveObject { ["NextDailyMissionDate"] = SaveUtils.SaveDateTime(midnight) }, new SaveDocument());
            Assert.False(Daily.CanPlayDailyMission);
            // An exact match needs the clock to stand still between the two readings, so no step
            // may run here.
            Assert.Equal(midnight - AppDateTime.UtcNow, Daily.TimeLeft);
            Assert.Equal(Utils.FormatTimeSpanShorter(Daily.TimeLeft), Daily.FormatedTimeLeft);
            // The save must come before quitting, as the next boot reads the date back from it.
            global::App.SaveGame();
            host.Engine.Quit();
        }

        using (var host = _game.Boot(TimeSpan.FromHours(1)))
        {
            // One hour on, the stored date must still be the coming midnight, which holds as long
            // as that hour does not cross into the next day.
            Assert.Equal(AppDateTime.UtcNow.Date.AddDays(1), Daily.NextDailyMissionDate);
            Assert.False(Daily.CanPlayDailyMission);
            host.Engine.Quit();
        }

        using (_game.Boot(TimeSpan.FromDays(1)))
            Assert.True(Daily.CanPlayDailyMission);
    }

    [Fact]
    public void No_loaner_weapon_is_generated_away_from_a_daily_level()
    {
        using var host = _game.Boot();
        Assert.Null(Daily.GenerateDailyMissionWeapon());
        Assert.False(Daily.WillOfferWeapon);
    }
}
