/*
 * Loads a daily mission in its own scene, wins it through the level controller and then presses
 * Retry. The day is closed by the win, so Retry has to end in the menus scene, with the win
 * counted once and no restart left pending.
 */
using Engine.Scenes;
using Game.Tests.Mission.Generated;

namespace Game.Tests.Engagement;

/// <summary>A daily mission played in its level: its win closes the day, and the win screen's Retry cannot reopen it.</summary>
public sealed class DailyMissionPlayTests : IDisposable
{
    private readonly GeneratedLevelFixture _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void A_won_daily_mission_retried_the_same_day_leads_back_to_the_menus_without_a_second_run()
    {
        var daily = (DailyMissionData)global::App.User!.Regions[0].DailyLevels[0];
        var controller = _level.Load(daily.SceneName, daily);
        _level.PressStart();
        _level.Host.StepFrame();

        controller.Win(false);
        Assert.False(global::App.DailyMission!.CanPlayDailyMission);
        // Taken after the win, so a second run begun by Retry would show as a higher count.
        var starts = daily.NumberOfStarts;
        controller.OnRetry();
        _level.Host.RunUntil(() => SceneManager.ActiveScene?.Name == GameScenes.Menus, timeoutSeconds: 30);

        Assert.Equal((1, starts), (daily.NumberOfWins, daily.NumberOfStarts));
        Assert.False(global::App.beRestartGame);
    }
}
