/*
 * Checks how players are put into test groups, where -1 means that no group is set. Groups come
 * from three places: the check for old players, the handler that runs when the remote
 * configuration changes, and direct calls to SetABTestGroup. Tests that need their own
 * configuration use Prepare, set it up and then run the boot themselves, because the configuration
 * is read during the start.
 */
using Engine.Content;
using Engine.Storage;
using Game.Tests.App.Boot;
using static global::App;

namespace Game.Tests.App;

public class AppABTestTests
{
    [Fact]
    public void A_new_player_keeps_unset_groups_and_an_old_player_gets_the_off_groups()
    {
        using var host = BootFixture.Game().Prepare();
        // A delivered configuration would run the handler, which sets the groups it processes.
        SimulatedAndroid.SimulatedAccount.RemoteConfigDocument = _ => null;
        GameBoot.RunToMenus(host);
        Assert.All(Enum.GetValues<ABTest>(), test => Assert.Equal(-1, GetABTestGroup(test)));

        // One completed level is enough to make this an old player. The check then turns groups
        // still at -1 into 0 and leaves Economy at the 2 set just before.
        global::App.User!.Regions[0].NormalLevels[0].IsCompleted = true;
        SetABTestGroup(ABTest.Economy, 2);
        CheckABTestOldUser();

        Assert.Equal(2, GetABTestGroup(ABTest.Economy));
        Assert.All(Enum.GetValues<ABTest>().Where(t => t != ABTest.Economy), test => Assert.Equal(0, GetABTestGroup(test)));
    }

    [Fact]
    public void With_the_default_section_the_handler_sets_every_unset_test_to_0_but_powerups()
    {
        using var host = BootFixture.Game().Start();
        var config = GetConfig();
        Assert.Equal(15, config.ABTests.Count);
        Assert.Equal(13, config.ABFinish.Count);
        Assert.True(config.DefaultControlTouch);
        Assert.Empty(config.BannedLevels);
        Assert.Same(config, GetConfig());

        global::App.Instance!.OnRemoteConfigChanged();

        foreach (var test in Enum.GetValues<ABTest>())
        {
            // Three tests stay at -1 under the default section: Powerups and the two touch control
            // tests.
            var expected = test is ABTest.Powerups or ABTest.TouchControl or ABTest.TouchControlIphone ? -1 : 0;
            Assert.Equal(expected, GetABTestGroup(test));
        }
    }

    [Fact]
    public void Forced_groups_replace_drawn_ones_and_tests_only_drawn_ignore_them()
    {
        using var host = BootFixture.Game().Prepare();
        // A section cached by this build, read once per run when the start applies the levels configuration.
        CacheRemoteConfig("""{"App":{"ABTests":{"Powerups":[0,1]},"ABFinish":{"Economy":2,"DynamicDifficulty":3},"BannedLevels":[{"Id":"x","RepetitionNumber":3}]}}""");
        GameBoot.RunToMenus(host);
        SetABTestGroup(ABTest.Economy, 1);

        global::App.Instance!.OnRemoteConfigChanged();

        // Economy goes from 1 to the 2 given under ABFinish. DynamicDifficulty has a 3 there but
        // still ends at 0, so it ignores the forced value. Powerups has the weights 0 and 1, which
        // leaves group 1 as the one possible draw.
        Assert.Equal(2, GetABTestGroup(ABTest.Economy));
        Assert.Equal(0, GetABTestGroup(ABTest.DynamicDifficulty));
        Assert.Equal(1, GetABTestGroup(ABTest.Powerups));
        Assert.Equal(3, GetConfig().BannedLevels.Single().RepetitionNumber);
    }

    /// <summary>
    /// Stores a document as if it had been fetched earlier. The version beside it is the build
    /// number from the BuildInfo asset, which marks the cache as belonging to this build. Call it
    /// after the host is prepared and before the boot.
    /// </summary>
    internal static void CacheRemoteConfig(string document)
    {
        var build = new Framework.BuildInfo(Resources.Load<TextAsset>("BuildInfo")!.Text).BuildNumber;
        Preferences.SetString("RemoteConfig.CacheVersion", build!);
        Preferences.SetString("RemoteConfig.CacheData", document);
    }

    /// <summary>
    /// The weights are laid end to end and each span excludes its upper end. With 0, 1, 1 a draw of
    /// 0 skips the empty first span and gives group 1, and 1.5 falls in the span from 1 to 2, group
    /// 2. A draw equal to the total, 1 of 1, lands in no group and gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 1f, 1f }, 0f, 1)]
    [InlineData(new[] { 0f, 1f, 1f }, 1.5f, 2)]
    [InlineData(new[] { 1f }, 1f, -1)]
    [InlineData(new[] { 1f, 3f }, 0.99f, 0)]
    public void A_draw_falls_in_the_weight_it_lands_on(float[] weights, float draw, int group) =>
        Assert.Equal(group, GroupForDraw(weights, draw));

    [Fact]
    public void A_level_ban_made_from_an_id_alone_has_no_repetition_number() =>
        Assert.Equal(-1, new LevelBan("27ab7164").RepetitionNumber);
}
