/*
 * Plays a new player's first two missions by hand, a win and then a loss, and reads back the
 * preference keys this leaves. Calls to Analytics alternate with the level's own Start, Win and
 * Fail, because the keys depend on both the reported events and the progress of the region. The
 * progress keys are checked between the missions, while the attempt and order counters are checked
 * after the second.
 */
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.AnalyticsTests;

public class NewPlayerFlowTests
{
    [Fact]
    public void A_new_player_who_wins_the_first_mission_and_loses_the_second_leaves_matching_counters_and_progress_path_keys()
    {
        using var host = BootFixture.Game().Start();
        var first = Engine.Assets.DataAssets.Get<NormalLevelData>("City1_N01");
        var region = first.Region!;
        var second = region.NormalLevels[1];

        // The calls in the order a played mission makes them: load, start, then the win's three.
        global::Analytics.PlayLevel(first);
        global::Analytics.StartLevel(first);
        first.Start();
        global::Analytics.WinLevel(first);
        first.Win();
        global::Analytics.CompletedLevel(first);
        global::Analytics.LogPPStatus(first, energy: 5);

        var regionNumber = region.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"{regionNumber}_N_000", Preferences.GetString("PPPrevLevelWon"));
        Assert.Equal(AnalyticsDescriptions.Describe(region.NormalLevels.Top), Preferences.GetString("PPNextLevelN"));
        Assert.StartsWith(regionNumber + "_N_", Preferences.GetString("PPNextLevelN"), StringComparison.Ordinal);

        global::Analytics.PlayLevel(second);
        global::Analytics.StartLevel(second);
        second.Start();
        second.Fail();

        Assert.Equal(second.UniqueId, Preferences.GetString("LastPlayedLevelId"));
        // Attempts are stored under each level's own id, so both stand at 1 after one play each,
        // while levelOrder is shared and reaches 2.
        Assert.Equal(1, Preferences.GetInt("AnalyticsAttempts_Level_" + first.UniqueId));
        Assert.Equal(1, Preferences.GetInt("AnalyticsAttempts_Level_" + second.UniqueId));
        Assert.Equal(2, Preferences.GetInt("levelOrder"));
        Assert.Equal(0, Preferences.GetInt("CanLogPPSolution"));
        // The win was followed by a status with 5 energy. A second level costing 5 or less should
        // leave "None", and a dearer one "Waited".
        Assert.Equal(second.EnergyCost <= 5 ? "None" : "Waited", Preferences.GetString("PPEnergy"));
        Assert.Equal(0, Preferences.GetInt("PPGrindR"));
    }
}
