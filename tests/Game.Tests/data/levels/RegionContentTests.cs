/*
 * Runs the shipped level data in a started game and checks how cities, weapons and rewards respond
 * to progress. Most tests open an InGame, take the map from its user and win levels directly
 * instead of playing missions. The restart test goes further: it plays in one game, keeps the save
 * document and a snapshot of the counters, then boots a second host from that document and
 * compares. The expected names and numbers come from the shipped data, so changing that data can
 * change these results.
 */
using Engine.Assets;
using Game.Tests.App.Boot;
using Game.Tests.Save;

namespace Game.Tests.Data;

/// <summary>The shipped cities as a player meets them: the map opens city by city and progress survives a restart.</summary>
public sealed class RegionContentTests
{
    [Fact]
    public void Winning_every_spec_ops_mission_of_the_harbor_opens_and_selects_downtown()
    {
        using var game = new InGame();
        var map = InGame.User.Regions;
        Assert.Equal(["Harbor", "Downtown"], map.Select(region => region.Title));
        Assert.Same(map[0], map.Top);
        var opened = new List<string>();
        map.RegionUnlocked += region => opened.Add(region.Name);

        // The city opens when the last of these missions is completed, and opening it moves the
        // map's selection there with its first campaign level chosen. The event must arrive
        // exactly once, which is why the names are collected in a list.
        foreach (var level in map[0].SpecialLevels) level.Win();

        Assert.Equal(["City2"], opened);
        Assert.Same(map[1], map.Selected);
        Assert.Equal(LevelData.Type.Normal, map.SelectedLevelType);
        Assert.Same(map[1].NormalLevels[0], map.SelectedLevel);
        Assert.Equal(2, InGame.User.CurrentProgressTier);
    }

    [Fact]
    public void A_restart_brings_back_every_counter_and_the_selection()
    {
        // Declared outside the block because the first game must be disposed before the second
        // boots, while its document and counters are still needed afterwards.
        SaveDocumentAndState saved;
        using (var game = new InGame())
        {
            var map = InGame.User.Regions;
            foreach (var level in map[0].NormalLevels.Take(6))
            {
                // One failed and one won start per level give starts, fails and wins different
                // histories, so a mixed-up counter would show in the comparison.
                level.Start();
                level.Fail();
                level.Start();
                level.Win();
            }
            foreach (var level in map[0].SpecialLevels) level.Win();
            map[1].NormalLevels[0].Start();
            map[1].NormalLevels[0].Fail();
            map[0].MainRepetitionLevelData.Win();
            // Winning the spec-ops missions moved the selection to the second city, so it is put
            // back on the first one here to show that the saved city is restored.
            map.SelectedLevel = map[0].NormalLevels[3];
            saved = new(global::App.CreateGameSaveDocument(), Counters(map));
        }

        using var host = BootFixture.Game().Prepare();
        // The document has to be in the main save slot before RunToMenus, because the boot reads
        // it on the way to the menus.
        Assert.True(saved.Document.Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));
        GameBoot.RunToMenus(host);
        var loaded = global::App.User!.Regions;

        Assert.Equal(saved.Counters, Counters(loaded));
        Assert.Same(loaded[0], loaded.Selected);
        Assert.True(loaded[1].IsUnlocked);
        Assert.Equal(LevelData.Type.Normal, loaded.SelectedLevelType);
        // Number 3 was selected when saving, but loading selects the furthest level reached:
        // numbers 0 to 5 are won, so number 6.
        Assert.Same(loaded[0].NormalLevels[6], loaded.SelectedLevel);
        DataAssets.Unload();
    }

    [Fact]
    public void Spec_ops_progress_raises_coin_grants_and_the_best_spec_ops_mission_follows_the_weapon()
    {
        using var game = new InGame();
        var map = InGame.User.Regions;
        var sparrow = InGame.Weapon("Sparrow");
        // The same line is read again after each group of wins, so Count has to follow the current
        // progress: 100 with none, 120 after two missions, 150 after the whole city.
        var line = new KivItemData(ItemID.Coin, 100) { beMultByLevel = true };
        Assert.Equal(100, line.Count);
        // The salt road convoy after it asks for the launcher's blast, beyond any rifle.
        Assert.Same(map[0].SpecialLevels[0], sparrow.LastUsableSpecOps());
        Assert.Same(map[1].SpecialLevels[^1], InGame.Weapon("Albatross").LastUsableSpecOps());

        map[0].SpecialLevels[0].Win();
        map[0].SpecialLevels[1].Win();
        Assert.Equal(120, line.Count);
        // Diamonds stay at 100 although two missions are won and the flag is set; the raise
        // applies to the coin line.
        Assert.Equal(100, new KivItemData(ItemID.Diamond, 100) { beMultByLevel = true }.Count);

        // Wins the first two missions a second time as well. Count ends at 150, the figure for a
        // completed city.
        foreach (var level in map[0].SpecialLevels) level.Win();
        Assert.Equal(150, line.Count);
    }

    [Fact]
    public void A_weapon_above_the_open_tiers_is_blocked_only_for_campaign_and_spec_ops_missions()
    {
        using var game = new InGame();
        var map = InGame.User.Regions;
        var falcon = InGame.Weapon("Falcon");
        map.SelectedLevel = map[0].NormalLevels[0];
        Assert.True(falcon.BlockedUseByTier);
        Assert.False(InGame.Weapon("Hawk").BlockedUseByTier);

        // A repeatable mission lifts the block without any change of tier, since only the selected
        // level differs from the check above.
        map.SelectedLevel = map[0].MainRepetitionLevelData;
        Assert.False(falcon.BlockedUseByTier);

        // These wins open the second city and select its campaign, so the last check is again made
        // against a campaign mission. The weapon is now free because the tier has risen, not
        // because of the kind of level.
        foreach (var level in map[0].SpecialLevels) level.Win();
        Assert.False(falcon.BlockedUseByTier);
    }

    /// <summary>
    /// Copies the values into tuples, which compare by content. The snapshot therefore stays valid
    /// after the levels are reset and can be compared with levels loaded later.
    /// </summary>
    private static List<(string, bool, int, int, int, int)> Counters(UserSelf.RegionList map) =>
        map.AllLevels.Select(level => (level.Name, level.IsCompleted, level.NumberOfWins, level.NumberOfFails,
            level.NumberOfStarts, level.NumberOfAttempts)).ToList();

    private sealed record SaveDocumentAndState(Framework.SaveDocument Document, List<(string, bool, int, int, int, int)> Counters);
}
