/*
 * Checks the achievements of a booted game through the manager's static instance. One test walks
 * the loaded rows and asserts that each can be counted, reached and paid. The other sends headshot
 * points to the manager, first with the developer switch off and then on, and follows them to the
 * claim. Both create their `InGame` before they read the manager.
 */
using Game.Tests.Data;

namespace Game.Tests.Engagement;

/// <summary>The achievements on the shipped table: counting behind the developer switch, goals and prizes claimed once.</summary>
public sealed class AchievementsTests
{
    private static AchievementsManager Manager => AchievementsManager.Instance;

    [Fact]
    public void Every_row_of_the_table_watches_a_known_count_with_a_named_reachable_goal_and_a_prize()
    {
        using var game = new InGame();
        var rows = Manager.Achievements;
        Assert.NotEmpty(rows);
        Assert.Equal(rows.Count, rows.Select(row => row.ID).Distinct().Count());
        foreach (var row in rows)
        {
            Assert.True(Enum.IsDefined(row.Kind), $"achievement {row.ID} watches no known count");
            Assert.True(row.Goal > 0 && row.RewardCount > 0, $"achievement {row.ID} has no goal or prize");
            Assert.Contains(row.Reward.itemId, new[] { ItemID.Diamond, ItemID.Coin });
            // The title is used as a localization key; a lookup that only echoes the key back
            // fails here.
            Assert.NotEqual(row.Title, Localization.Get(row.Title));
        }
    }

    [Fact]
    public void Points_count_only_behind_the_switch_and_a_reached_goal_pays_its_prize_once()
    {
        using var game = new InGame();
        var goal = Manager.Achievements.First(row => row.Kind == AchievementsManager.AchievementType.Headshots);
        var changes = new List<int>();
        Manager.PointChanged += (type, count) => changes.Add(count);

        // The switch is still off, so enough points for the whole goal are dropped. `changes`
        // later holds only the two counts made behind the switch, so this call must raise no event
        // either.
        Manager.RegisterPoint(AchievementsManager.AchievementType.Headshots, goal.Goal);
        Assert.Equal(0, Manager.Points(AchievementsManager.AchievementType.Headshots));
        Assert.False(Manager.Claim(goal));

        TestController.Instance!.beAchievement = true;
        Manager.RegisterPoint(AchievementsManager.AchievementType.Headshots, goal.Goal - 1);
        Assert.False(Manager.CanClaim(goal));
        Manager.RegisterPoint(AchievementsManager.AchievementType.Headshots, 1);
        Assert.Equal([goal.Goal - 1, goal.Goal], changes);

        // Read after the points are counted, so the difference below is the claim's pay alone.
        var coins = InGame.User.SoftCurrency;
        Assert.True(Manager.Claim(goal));
        Assert.False(Manager.Claim(goal));
        Assert.Equal(coins + goal.RewardCount, InGame.User.SoftCurrency);
        Assert.True(Manager.IsClaimed(goal));
    }
}
