/*
 * Checks the map of regions: how wins in a region's levels travel up as map events, when the next
 * region opens, and how the selection follows play, loading and forced unlocking. Map builds a
 * RegionList over generated regions named R0, R1 and so on, and Record turns its events into texts
 * whose order can be compared. Regions raise their events to the list that was built over them, so
 * tests win levels on the regions and observe the map.
 */
using Framework;
using Game.Tests.Data;
using UserSelf;

namespace Game.Tests.Save;

public sealed class RegionListTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    private RegionList Map(int regions) => new(LevelJson.Regions(_data, regions));

    /// <summary>
    /// Wins the levels in list order. For special levels the last win completes the list, which may
    /// open and select the next region as a side effect.
    /// </summary>
    private static void WinAll(RegionData.LevelList list)
    {
        foreach (var level in list) level.Win();
    }

    /// <summary>
    /// Only events raised after this call are recorded. The returned list keeps growing as the map
    /// is used, and a null type or level is written as "none".
    /// </summary>
    private static List<string> Record(RegionList map)
    {
        var events = new List<string>();
        map.RegionUnlocked += region => events.Add($"Unlocked {region.Name}");
        map.SelectedRegionChanged += (from, to) => events.Add($"Region {from.Name} {to.Name}");
        map.RegionSelectedLevelTypeChanged += (region, from, to) => events.Add($"Type {region.Name} {from?.ToString() ?? "none"} {to?.ToString() ?? "none"}");
        map.RegionSelectedLevelChanged += (region, type, from, to) => events.Add($"Level {region.Name} {from?.Name ?? "none"} {to?.Name ?? "none"}");
        return events;
    }

    [Fact]
    public void A_win_reaches_the_map_in_the_order_of_the_win_while_the_level_still_counts_as_before()
    {
        var map = Map(2);
        var events = new List<string>();
        map.RegionLevelWillWin += (region, type, level) => events.Add($"WillWin {region.Name} {type} {level.IsCompleted}");
        map.RegionLevelCompleted += (region, type, level) => events.Add($"Completed {region.Name} {type}");
        map.RegionLevelWon += (region, type, level) => events.Add($"Won {region.Name} {type}");
        map.RegionLevelFailed += (region, type, level) => events.Add($"Failed {region.Name} {type}");

        // The failure comes first to show that it raises its own event and none of the winning
        // ones.
        map[1].NormalLevels[0].Fail();
        map[1].NormalLevels[0].Win();

        // WillWin must see IsCompleted as False: listeners get it before the win is counted, and
        // Completed comes before Won.
        Assert.Equal(["Failed R1 Normal", "WillWin R1 Normal False", "Completed R1 Normal", "Won R1 Normal"], events);
    }

    [Fact]
    public void Completing_the_last_spec_ops_mission_opens_and_selects_the_next_region_and_the_last_region_opens_nothing()
    {
        var map = Map(4);
        // Each region has two special missions here, so the first win opens nothing.
        map[1].SpecialLevels[0].Win();
        Assert.False(map[2].IsUnlocked);
        var events = Record(map);

        map[1].SpecialLevels[1].Win();

        // R2 opens before it is selected. Its type and level are first announced as none and then
        // as Normal and R2_N0, so listeners must cope with a selected region that has no level
        // yet.
        Assert.Equal(string.Join("|", ["Unlocked R2", "Region R0 R2", "Type R2 none none", "Level R2 none none", "Type R2 none Normal", "Level R2 none R2_N0"]), string.Join("|", events));
        Assert.Same(map[2], map.Selected);
        // R1 is still locked, so Top is the furthest open region and not a count of open ones.
        Assert.Same(map[2], map.Top);
        // R3 is the last region. Finishing its special missions neither opens R3 itself nor fails
        // for want of a next region.
        WinAll(map[3].SpecialLevels);
        Assert.Equal(["R0", "R2"], map.Where(region => region.IsUnlocked).Select(region => region.Name));
    }

    [Fact]
    public void Selecting_the_selected_region_raises_nothing_and_another_raises_the_three_selection_events()
    {
        var map = Map(2);
        var events = Record(map);

        map.Selected = map[0];
        Assert.Empty(events);

        map.Selected = map[1];
        Assert.Equal(["Region R0 R1", "Type R1 none none", "Level R1 none none"], events);

        // The split drops the parameter note that .NET appends to the message in brackets.
        Assert.Equal("Selected region can't be null", Assert.Throws<ArgumentNullException>(() => map.Selected = null!).Message.Split(" (")[0]);
        // A region from a second fixture is a valid object but not a member of this map's list.
        // Both refused assignments must leave R1 selected.
        using var other = new DataFixture();
        LevelJson.Region(other, "X", 1, 1);
        other.Load();
        Assert.Equal("Region not on region list", Assert.Throws<ArgumentException>(() => map.Selected = DataFixture.Get<RegionData>("X")).Message);
        Assert.Same(map[1], map.Selected);
    }

    [Fact]
    public void The_first_repeatable_win_of_the_first_city_returns_it_to_the_campaign()
    {
        var map = Map(2);
        map[0].SelectedLevelType = LevelData.Type.Repetition;

        map[0].MainRepetitionLevelData.Win();
        Assert.Equal(LevelData.Type.Normal, map[0].SelectedLevelType);

        // The switch back to Normal happens on the first win only; a second one leaves the chosen
        // type alone.
        map[0].SelectedLevelType = LevelData.Type.Repetition;
        map[0].MainRepetitionLevelData.Win();
        Assert.Equal(LevelData.Type.Repetition, map[0].SelectedLevelType);
    }

    [Fact]
    public void Selecting_a_level_remembers_the_one_before_and_going_back_falls_back_to_the_default_level()
    {
        var map = Map(2);
        // Nothing has been remembered yet, so the default level of the selected region is
        // returned.
        Assert.Same(map[0].NormalLevels[0], map.PreviousSelectedLevel(pop: true));
        map.SelectedLevel = map[0].NormalLevels[1];

        // Selecting a level also selects its region and type, here moving from R0 to R1 and from
        // Normal to Special.
        map.SelectedLevel = map[1].SpecialLevels[0];

        Assert.Same(map[1], map.Selected);
        Assert.Same(map[1].SpecialLevels[0], map.SelectedLevel);
        Assert.Equal(LevelData.Type.Special, map.SelectedLevelType);
        Assert.Same(map[0].NormalLevels[1], map.PreviousSelectedLevel(pop: true));
        // The first pop used up the remembered R0 level. The second falls back to the first normal
        // level of R1, which is still the selected region.
        Assert.Same(map[1].NormalLevels[0], map.PreviousSelectedLevel(pop: true));
    }

    /// <summary>
    /// Tiers 0 and 1 share the first region, after which each tier moves one on: tier 2 gives
    /// region 1. The result stops at the last region, so tier 9 gives 2 on a map of three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 2)]
    public void Each_weapon_tier_has_its_city(int tier, int region)
    {
        var map = Map(3);
        Assert.Same(map[region], map.RegionForTier(tier));
    }

    /// <summary>
    /// Only R0 and R1 are open. A stored 3 is lowered to 1, -2 is raised to 0, and with no stored
    /// index the furthest open region, 1, is selected.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(-2, 0)]
    [InlineData(null, 1)]
    public void Loading_keeps_the_stored_selection_within_the_unlocked_regions(int? stored, int selected)
    {
        var map = Map(3);
        var section = new SaveObject { ["r1"] = new SaveObject { ["Unlocked"] = true } };
        if (stored is { } index) section["SelectIndex"] = index;

        map.Load(section, new SaveDocument(0));

        Assert.Same(map[selected], map.Selected);
        Assert.Same(map[1], map.Top);
    }

    [Fact]
    public void Loading_opens_the_region_after_a_finished_one_even_when_it_was_stored_locked()
    {
        var map = Map(3);
        // Both special missions of R0 are marked as completed, which is enough to open R1; its
        // normal missions are not mentioned in the section.
        var levels = new SaveArray { new SaveObject { ["Completed"] = true }, new SaveObject { ["Completed"] = true } };
        var section = new SaveObject
        {
            ["SelectIndex"] = 0,
            ["r0"] = new SaveObject { ["SpecialLevels"] = new SaveObject { ["Levels"] = levels } },
            ["r1"] = new SaveObject { ["Unlocked"] = false },
        };

        map.Load(section, new SaveDocument(0));

        Assert.True(map[1].IsUnlocked);
        // Unlike a win during play, opening a region while loading does not move the selection:
        // the stored index 0 holds.
        Assert.Same(map[0], map.Selected);
        Assert.Equal(LevelData.Type.Normal, map[1].SelectedLevelType);
    }

    [Fact]
    public void Unlocking_up_to_a_region_wins_only_the_regions_still_in_progress_and_never_the_last()
    {
        // R0 and R1 are finished in full, and R2 has one of its four normal missions won, so it is
        // the only open region still in progress.
        var map = Map(5);
        WinAll(map[0].NormalLevels);
        WinAll(map[0].SpecialLevels);
        WinAll(map[1].NormalLevels);
        WinAll(map[1].SpecialLevels);
        map[2].NormalLevels[0].Win();
        map.Selected = map[0];
        // Taken after the preparation, so that the difference counts only the wins made by
        // UnlockRegion.
        var wins = map.AllLevels.Sum(level => level.NumberOfWins);

        map.UnlockRegion(3);

        Assert.True(map[2].RegionCompleted && map[3].IsUnlocked && !map[4].IsUnlocked);
        // Every campaign and special-operations mission of region 2 is won once more, the one already won included.
        Assert.Equal(wins + 4 + 2, map.AllLevels.Sum(level => level.NumberOfWins));

        // 5 is one past the last index of this map. R3 is won to open R4, and R4 stays
        // uncompleted.
        map.UnlockRegion(5);
        Assert.True(map[3].RegionCompleted && map[4].IsUnlocked && !map[4].RegionCompleted);
    }

    [Fact]
    public void A_cleared_map_no_longer_hears_its_regions()
    {
        // Both maps are built over the same region objects, so a subscription left by the first
        // would still react to the wins below.
        var regions = LevelJson.Regions(_data, 2);
        var old = new RegionList(regions);
        var heard = 0;
        old.RegionLevelWillWin += (_, _, _) => heard++;
        old.Clear();
        var map = new RegionList(regions);

        regions[0].NormalLevels[0].Win();
        WinAll(regions[0].SpecialLevels);

        Assert.Equal(0, heard);
        // The new map, in contrast, does react: finishing the special missions of R0 selects R1.
        Assert.Same(regions[1], map.Selected);
    }
}
