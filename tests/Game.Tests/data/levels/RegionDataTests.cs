/*
 * Checks a region and its level lists: numbering, unlocking, selection, requests, and saving in
 * the current and the older layout. Regions come from LevelJson, which writes and loads them with
 * names such as "R0_N0", so the tests can name the levels they expect. Progress is set up either
 * with Complete, which only sets flags, or with Win, which also raises events and moves the
 * selection. Levels report to their list and the list to its region, so many tests act on a level
 * and look at the result on the region.
 */
using Framework;

namespace Game.Tests.Data;

public sealed class RegionDataTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    // A region of its own is numbered 0 here, as the first city of a map.
    private RegionData Region(int normal = 4, int special = 2)
    {
        var region = LevelJson.Regions(_data, 1, normal, special)[0];
        region.NumberProvider = _ => 0;
        return region;
    }

    /// <summary>
    /// Sets the flags directly, without Win, so no win is counted and no win event moves the
    /// selection. The numbers are positions in the list, starting at 0.
    /// </summary>
    private static void Complete(RegionData.LevelList list, params int[] numbers)
    {
        foreach (var n in numbers) list[n].IsCompleted = true;
    }

    [Fact]
    public void The_lists_stamp_kinds_and_numbers_and_forward_level_events_tagged_with_the_kind()
    {
        var region = Region();
        var events = new List<string>();
        region.LevelWillWin += (type, level) => events.Add($"WillWin {type} {level.Name}");
        region.LevelCompleted += (type, level) => events.Add($"Completed {type} {level.Name}");
        region.LevelWon += (type, level) => events.Add($"Won {type} {level.Name}");

        // The second spec-ops mission is won while the first is still open: Win does not ask
        // whether the level is unlocked. One win gives all three region events, each with the kind
        // of the list that holds the level.
        region.SpecialLevels[1].Win();

        Assert.Equal(["WillWin Special R0_S1", "Completed Special R0_S1", "Won Special R0_S1"], events);
        Assert.Equal((LevelData.Type.Normal, 2, region), (region.NormalLevels[2].LevelType, region.NormalLevels[2].Number, region.NormalLevels[2].Region));
        Assert.Equal(["R0_N0", "R0_N1", "R0_N2", "R0_N3", "R0_S0", "R0_S1", "R0_Rep"], region.AllLevels.Select(l => l.Name));
        // Indexing a region with a level gives the list that owns it. The lookup below goes by
        // unique id, which LevelJson sets equal to the record name.
        Assert.Same(region.SpecialLevels, region[region.SpecialLevels[0]]);
        Assert.Same(region.NormalLevels[3], region.FindUniqueIdLevel("R0_N3"));
    }

    [Fact]
    public void A_list_opens_each_level_after_a_completed_one_and_its_top_is_the_furthest_reached()
    {
        var list = Region().NormalLevels;
        // With 0 and 1 completed, number 2 is open and number 3 still waits for it. Unlocked
        // leaves out completed levels, so it holds number 2 alone.
        Complete(list, 0, 1);
        Assert.Equal(["R0_N2"], list.Unlocked.Select(l => l.Name));
        Assert.Equal(["R0_N0", "R0_N1", "R0_N2"], list.UnlockedAndCompleted.Select(l => l.Name));
        Assert.Equal("R0_N2", list.Top!.Name);
        Assert.False(list.IsAllCompleted);

        // Once nothing is left to open, Top stays on the last level instead of becoming null.
        Complete(list, 2, 3);
        Assert.Empty(list.Unlocked);
        Assert.Equal("R0_N3", list.Top!.Name);
        Assert.True(list.IsAllCompleted);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3, 3, 4)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 1, 1, 2)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 5, 5, 5)]
    public void A_win_moves_the_selection_on_from_the_selected_level(int[] completed, int selected, int won, int expected)
    {
        // The first case wins the newest level 3 and moves to 4. The second replays level 1 and
        // moves to its neighbour 2, not to the open level 5. The third wins the last level, 5,
        // which has no successor, so the selection stays.
        var list = Region(normal: 6).NormalLevels;
        Complete(list, completed);
        list.Selected = list[selected];

        list[won].Win();

        Assert.Equal(expected, list.Selected!.Number);
    }

    [Fact]
    public void A_repeatable_win_leaves_its_selection_alone()
    {
        var region = Region();
        var moved = 0;
        // Counts changes instead of comparing the selected level, because with a single repeatable
        // level a needless event would otherwise go unnoticed.
        region.RepetitionLevels.SelectedChanged += (_, _) => moved++;

        region.MainRepetitionLevelData.Win();

        Assert.Equal(0, moved);
    }

    [Fact]
    public void Unlocking_raises_unlocked_then_selects_the_campaign_only_the_first_time()
    {
        // Two regions are needed because the first city of a map would not start out locked.
        var regions = LevelJson.Regions(_data, 2);
        var second = regions[1];
        second.NumberProvider = _ => 1;
        var events = new List<string>();
        second.Unlocked += () => events.Add("Unlocked");
        // A first selection has no previous value, so both handlers write "none" for null.
        second.SelectedLevelTypeChanged += (from, to) => events.Add($"Type {from?.ToString() ?? "none"} {to}");
        second.SelectedLevelChanged += (type, from, to) => events.Add($"Level {type} {from?.Name ?? "none"} {to?.Name}");
        Assert.False(second.IsUnlocked);

        // The first call unlocks, then selects the campaign, then its first level, in that order.
        // The second call must add no event, or listeners would announce the city again and lose
        // the player's selection.
        second.Unlock();
        second.Unlock();

        Assert.Equal(["Unlocked", "Type none Normal", "Level Normal none R1_N0"], events);
        Assert.True(second.IsUnlocked);
    }

    [Fact]
    public void A_region_without_spec_ops_missions_stays_locked()
    {
        // The region still has four campaign levels and a repeatable one, yet it counts as empty
        // and Unlock has no effect: the spec-ops missions decide.
        var region = Region(special: 0);
        region.Unlock();
        Assert.False(region.IsUnlocked);
        Assert.True(region.IsEmpty);
    }

    [Fact]
    public void Selecting_a_level_selects_its_kind_and_a_level_of_another_region_fails()
    {
        var regions = LevelJson.Regions(_data, 2);
        var region = regions[0];

        // Setting the level also switches the selected kind, so the two can't disagree.
        region.SelectedLevel = region.SpecialLevels[1];

        Assert.Equal(LevelData.Type.Special, region.SelectedLevelType);
        Assert.Same(region.SpecialLevels[1], region.SelectedLevel);
        Assert.Equal(0, region.SelectedRepetitionIndex);
        // The region and the single list both reject a level they do not hold, the list even when
        // the level belongs to the same region.
        var error = Assert.Throws<ArgumentException>(() => region.SelectedLevel = regions[1].NormalLevels[0]);
        Assert.Equal("Selected level doesn't belong to region", error.Message);
        Assert.Throws<ArgumentException>(() => region.NormalLevels.Selected = region.SpecialLevels[0]);
    }

    [Fact]
    public void The_default_level_is_the_first_open_campaign_then_spec_ops_mission_then_the_repeatable_one()
    {
        var region = Region();
        Assert.Same(region.NormalLevels[0], region.GetRegionDefaultLevel());
        // Each completed list passes the default on to the next: campaign, spec-ops, then the
        // repeatable level, which a win never completes and which is therefore always left to
        // play.
        Complete(region.NormalLevels, 0, 1, 2, 3);
        Assert.Same(region.SpecialLevels[0], region.GetRegionDefaultLevel());
        Complete(region.SpecialLevels, 0, 1);
        Assert.Same(region.MainRepetitionLevelData, region.GetRegionDefaultLevel());
        Assert.True(region.RegionCompleted);
    }

    [Fact]
    public void A_request_lapses_more_than_three_days_after_the_last_play()
    {
        var region = Region();
        region.IsRequested = true;
        // Starting a level marks the last play, from which the three days are counted.
        region.NormalLevels[0].Start();

        // The limit itself still counts: at exactly three days the request holds, and one second
        // later it is gone.
        _data.Host.Clock.Advance(TimeSpan.FromDays(3).TotalSeconds);
        Assert.True(region.IsRequested);
        _data.Host.Clock.Advance(1);
        Assert.False(region.IsRequested);

        // A new start is counted but does not bring the lapsed request back.
        region.NormalLevels[0].Start();
        Assert.False(region.IsRequested);
        Assert.Equal(2, region.NormalLevels[0].NumberOfStarts);
    }

    [Fact]
    public void A_list_loads_no_more_levels_than_it_holds_and_leaves_the_rest_as_they_were()
    {
        var list = Region(normal: 10).NormalLevels;
        // Builds a section of completed levels in which entry i has i + 1 wins, so the win count
        // shows which entry reached which level.
        SaveObject Saved(int count)
        {
            var levels = new SaveArray();
            for (var i = 0; i < count; i++) levels.Add(new SaveObject { ["Completed"] = true, ["NumberOfWins"] = i + 1 });
            return new SaveObject { ["Levels"] = levels };
        }

        // Entries 11 and 12 have no level to go to and are dropped. With all ten completed, the
        // last one is selected.
        list.Load(Saved(12), new SaveDocument(0));
        Assert.Equal(Enumerable.Range(1, 10), list.Select(level => level.NumberOfWins));
        Assert.Same(list[9], list.Selected);

        // Cleared by hand because Load leaves levels without an entry as they are; otherwise the
        // last two would keep 9 and 10 wins from the first load.
        foreach (var level in list) (level.IsCompleted, level.NumberOfWins) = (false, 0);
        list.Load(Saved(8), new SaveDocument(0));
        // Levels 6 and 7 take their 7 and 8 wins, the last two keep 0, and the selection goes to
        // number 8, the first after the completed ones.
        Assert.Equal([7, 8, 0, 0], list.Skip(6).Select(level => level.NumberOfWins));
        Assert.Same(list[8], list.Selected);
    }

    [Fact]
    public void The_older_layout_loads_levels_by_their_ids_through_the_renaming()
    {
        var list = Region().NormalLevels;
        var section = new SaveObject
        {
            ["b"] = new SaveObject { ["Completed"] = true, ["NumberOfWins"] = 2 },
            ["old"] = new SaveObject { ["NumberOfWins"] = 5 },
            ["unknown"] = new SaveObject { ["NumberOfWins"] = 9 },
        };

        // The id list gives the positions: "a" is level 0, "b" level 1, "c" level 2. The renaming
        // turns "old" into "c", so its 5 wins land on level 2, while "unknown" matches no id and
        // is skipped.
        list.LegacyLoad(section, new SaveDocument(0), ["a", "b", "c"], id => id == "old" ? "c" : id);

        Assert.Equal([0, 2, 5, 0], list.Select(level => level.NumberOfWins));
        // Level 1 is completed and level 2 is not, so 2 is the furthest reached even though level
        // 0 was never completed.
        Assert.Same(list[2], list.Selected);
    }

    [Fact]
    public void A_saved_region_comes_back_with_its_progress_and_a_finished_region_selects_its_repeatable_level()
    {
        var region = Region();
        Complete(region.NormalLevels, 0, 1, 2, 3);
        Complete(region.SpecialLevels, 0, 1);
        region.SelectedLevel = region.SpecialLevels[1];
        var saved = (SaveObject)region.Save(new SaveDocument(0));
        // These are the keys of the save format, compared by spelling and order; a changed key
        // would no longer match existing saves.
        Assert.Equal(["Unlocked", "Levels", "SpecialLevels", "RepetitionLevels", "DailyLevels", "TournamentLevels",
            "TimeLimitedEventLevels", "Requested", "NomalLevelsIndex", "SpecialLevelsIndex"], saved.Select(pair => pair.Key));

        // Unloading resets the progress, so what the region shows after the reload can only come
        // from the saved section.
        Engine.Assets.DataAssets.Unload();
        _data.Load();
        var loaded = DataFixture.Get<RegionData>("R0");
        loaded.NumberProvider = _ => 0;
        loaded.Load(saved, new SaveDocument(0));

        Assert.True(loaded.RegionCompleted);
        // A spec-ops mission was selected when saving, but with both lists completed the load
        // chooses the repeatable level instead.
        Assert.Equal(LevelData.Type.Repetition, loaded.SelectedLevelType);
        Assert.Same(loaded.MainRepetitionLevelData, loaded.SelectedLevel);
    }
}
