/*
 * Checks reward arithmetic and what campaign and spec-ops missions pay. Each reward is compared as
 * text in the order soft currency, hard currency, energy, XP. The tests write a mission with known
 * amounts, load it, and set IsCompleted to switch between the first payment and the smaller one
 * for a replay. The last test covers the weapon categories a spec-ops mission allows.
 */
namespace Game.Tests.Data;

public sealed class RewardsTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Multiplying_rounds_currencies_half_to_even_and_energy_and_xp_down_and_adding_sums()
    {
        var info = new RewardsData.Info(10, 1, 2, 5);
        Assert.Equal("(30, 3, 6, 15)", (info * 3).ToString());
        Assert.Equal("(11, 2, 3, 6)", (info + new RewardsData.Info(1, 1, 1, 1)).ToString());
        // Both operators return a new value, so the first reward must be unchanged.
        Assert.Equal("(10, 1, 2, 5)", info.ToString());

        Assert.Equal("(8, 0, 0, 0)", (new RewardsData.Info(85, 5, 5, 5) * 0.1f).ToString());
        Assert.Equal("(10, 2, 1, 1)", (new RewardsData.Info(95, 15, 10, 10) * 0.1f).ToString());
    }

    // Numbers 0 to 4 pay their coins in full, later ones 80 %, truncated; a completed mission a tenth of that.
    [Theory]
    [InlineData(1000, 4, false, 1000)]
    [InlineData(1000, 5, false, 800)]
    [InlineData(1000, 5, true, 80)]
    [InlineData(7, 5, false, 5)]
    [InlineData(85, 0, true, 8)]
    public void A_campaign_mission_pays_less_from_the_sixth_on_and_a_tenth_once_completed(int coins, int number, bool completed, int expected)
    {
        // A whole region is written because the pay depends on the level's number, which its list
        // assigns; six levels are needed to reach number 5.
        LevelJson.Region(_data, "R0", normal: 6, special: 1, coins);
        _data.Load();
        var level = DataFixture.Get<RegionData>("R0").NormalLevels[number];
        level.IsCompleted = completed;

        var reward = level.MissionReward;

        // 7 coins at number 5 give 5.6, cut to 5. 85 coins on a replay give 8.5, which rounds to
        // the even 8, since the tenth rounds while the 80 % truncates.
        Assert.Equal(expected, reward.SoftCurrency);
        // The mission lists no XP: the default is granted, and a tenth of it rounds down.
        Assert.Equal(completed ? 0 : 1, reward.XP);
    }

    [Fact]
    public void A_spec_ops_mission_pays_four_fifths_two_xp_by_default_and_a_tenth_once_completed()
    {
        _data.Write("SpecialLevelData", "S", LevelJson.Level("s", LevelJson.Mission("S", 1000, hard: 5)));
        _data.Load();
        var level = DataFixture.Get<SpecialLevelData>("S");

        // Only the coins are cut to four fifths; the hard currency is paid in full.
        Assert.Equal("(800, 5, 0, 2)", level.MissionReward.ToString());
        level.IsCompleted = true;
        // The tenth is taken from the amounts above: 800 gives 80, 5 gives 0.5 and rounds to the
        // even 0, and 2 XP drop to 0.
        Assert.Equal("(80, 0, 0, 0)", level.MissionReward.ToString());
    }

    // The developer factors multiply in single precision before truncation; a replay takes a tenth
    // with currencies rounded to nearest and XP and energy rounded down. Energy costs the bias plus one.
    [Theory]
    [InlineData(333, 5, 30, 1.3f, 1.5f, false, "(346, 7, 3, 30)")]
    [InlineData(333, 5, 30, 1.3f, 1.5f, true, "(35, 1, 0, 3)")]
    [InlineData(1000, 9, 0, 1f, 1f, true, "(80, 1, 0, 0)")]
    public void Spec_ops_rewards_apply_the_developer_factors_and_the_replay_tenth(int soft, int hard, int xp, float softMul, float hardMul, bool completed, string expected)
    {
        // The factors are read from this component, so it must exist with its values set before
        // the reward is asked for.
        var controller = new Engine.Core.SceneObject("TestController").AddComponent<TestController>();
        (controller.weaponBuyCostBySoftMul, controller.weaponBuyCostByHardMul) = (softMul, hardMul);
        _data.Write("SpecialLevelData", "S", $$"""
            { "_uniqueId": "s", "_missionInfo": { "_sceneName": "S", "_energyCostBias": 2,
              "_missionReward": { "_softCurrency": {{soft}}, "_hardCurrency": {{hard}}, "_energy": 3, "_xp": {{xp}} } } }
            """);
        _data.Load();
        var level = DataFixture.Get<SpecialLevelData>("S");
        level.IsCompleted = completed;

        // 333 coins give 333 * 0.8 * 1.3 = 346.32, cut to 346, and 5 * 1.5 = 7.5 is cut to 7. The
        // replay starts from those whole numbers: 34.6 rounds to 35 and 0.7 to 1, while 0.3 energy
        // drops to 0.
        Assert.Equal(expected, level.MissionReward.ToString());
        Assert.Equal(3, level.EnergyCost);
    }

    [Fact]
    public void A_sniper_only_spec_ops_mission_allows_only_sniper_rifles()
    {
        _data.Write("SpecialLevelData", "S", """
            { "_uniqueId": "s", "_missionInfo": { "_sceneName": "S", "_allowedWeaponCategories": ["AssaultRifle"] } }
            """);
        _data.Load();
        var level = DataFixture.Get<SpecialLevelData>("S");
        Assert.True(level.HasRecommendedWeaponCategory(WeaponData.Category.SniperRifle));

        // The flag replaces the categories listed in the record: AssaultRifle is no longer allowed
        // and SniperRifle is the only entry.
        level.MustUseSniper = true;

        Assert.Equal([WeaponData.Category.SniperRifle], level.AllowedWeaponCategories);
        Assert.False(level.HasRecommendedWeaponCategory(WeaponData.Category.SniperRifle));
        Assert.True(level.HasRecommendedWeaponCategory(WeaponData.Category.AssaultRifle));
    }
}
