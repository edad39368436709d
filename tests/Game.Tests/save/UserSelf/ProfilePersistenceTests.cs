/*
 * Checks that the profile's save section survives being written and loaded, and that Load repairs
 * damaged or outdated content without losing the rest. A typical test takes the section with
 * Saved, edits single keys and passes it to Reload, which loads it into a second Profile. Both
 * profiles are built on the same App data and store, so levels reached through User.Regions show
 * what the second one loaded. Repairs are recognised by the loaded values and, in several tests,
 * by captured log entries.
 */
using Engine.Assets;
using Engine;
using Engine.Diagnostics;
using Framework;
using Game.Tests.App.Boot;
using Game.Tests.Data;

namespace Game.Tests.Save.UserSelf;

/// <summary>The profile's section: what is written, what reads back, the repairs and the migration of old saves.</summary>
public sealed class ProfilePersistenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own game and
    /// disposes of it.
    /// </summary>
    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    private static global::UserSelf.Profile User => InGame.User;

    /// <summary>The section read into a profile made afresh, as start-up does.</summary>
    private static global::UserSelf.Profile Reload(SaveObject section)
    {
        // Clears the live profile first, so that what the new one reports comes from the section.
        // Callers therefore have to take their section before calling this.
        User.Clear();
        var profile = new global::UserSelf.Profile(global::App.Instance!.UserProfileData, global::App.Store);
        profile.Load(section, new SaveDocument());
        return profile;
    }

    private static SaveObject Saved() => (SaveObject)User.Save(new SaveDocument());

    /// <summary>
    /// Assigning null would leave the question of a null entry open, so the copy is built without
    /// the key and in the same order.
    /// </summary>
    private static SaveObject Without(SaveObject section, string key)
    {
        var copy = new SaveObject();
        foreach (var (name, value) in section)
            if (name != key) copy[name] = value;
        return copy;
    }

    [Fact]
    public void A_profile_with_nothing_optional_writes_none_of_those_keys_and_reads_back_the_same()
    {
        User.NumberOfOutOfEnergy = 3;
        User.PendingPowerupGift = Player.Powerup.Powerups.Spotter;
        // The 50 XP carry the profile to level 2 with 10 XP left over, which the comparison after
        // reloading expects.
        User.ApplyReward(new RewardsData.Info(0, 0, 0, 50));
        var section = Saved();

        // Absent optional values must leave no key at all; a key with an empty value would fail
        // here.
        Assert.DoesNotContain("SelectedWeapon", section.Select(pair => pair.Key));
        Assert.DoesNotContain("LastSelectedWeapon", section.Select(pair => pair.Key));
        Assert.DoesNotContain("RegionUnlockNotify", section.Select(pair => pair.Key));
        Assert.Equal(["Regions", "Inventory", "NextEnergyTime", "NextPVPEnergyTime", "TimeToReceiveGifts"], section.Take(5).Select(pair => pair.Key));

        var loaded = Reload(section);
        Assert.Null(loaded.SelectedWeapon);
        Assert.Null(loaded.RegionUnlockNotify);
        Assert.Equal((2, 10, 3), (loaded.XPLevel, loaded.XP, loaded.NumberOfOutOfEnergy));
        Assert.Equal(Player.Powerup.Powerups.Spotter, loaded.PendingPowerupGift);
        // Dates keep whole milliseconds.
        Assert.InRange(User.CreationDateTime - loaded.CreationDateTime, TimeSpan.Zero, TimeSpan.FromMilliseconds(1));
    }

    /// <summary>
    /// A missing key gives Precision silently, while a name that matches no powerup gives Precision
    /// with a warning, so the log tells damage from an older save.
    /// </summary>
    [Theory]
    [InlineData(null, Player.Powerup.Powerups.Precision, false)]
    [InlineData("SlowMo", Player.Powerup.Powerups.SlowMo, false)]
    [InlineData("Sniper", Player.Powerup.Powerups.Precision, true)]
    public void A_pending_powerup_reads_by_its_name_and_anything_else_as_precision(string? stored, Player.Powerup.Powerups expected, bool logged)
    {
        var section = Without(Saved(), "PendingPowerupGift");
        if (stored is not null) section["PendingPowerupGift"] = stored;
        using var log = Log.Capture();

        Assert.Equal(expected, Reload(section).PendingPowerupGift);
        Assert.Equal(logged, log.Contains(LogLevel.Warning, "PendingPowerupGift"));
    }

    [Fact]
    public void A_stored_level_above_the_top_is_brought_down_with_its_xp_held_below_the_need()
    {
        var section = Saved();
        section["XPLevel"] = 75;
        section["XP"] = 999999;

        var loaded = Reload(section);

        Assert.Equal(60, loaded.XPLevel);
        // 75 comes down to 60, and the 999999 XP are held one below the need, so that loading does
        // not trigger another level-up.
        Assert.Equal(loaded.XPToNextLevel - 1, loaded.XP);
    }

    [Fact]
    public void A_selected_weapon_no_longer_owned_gives_way_to_the_first_selectable_one()
    {
        var (sparrow, kestrel) = (InGame.Weapon("Sparrow"), InGame.Weapon("Kestrel"));
        kestrel.Amount = 1;
        var section = Saved();
        section["SelectedWeapon"] = sparrow.UniqueId;
        for (var i = 0; i < 4; i++) User.Regions[0].NormalLevels[i].IsCompleted = true;
        // The section was taken before the four levels were completed, so its regions have to be
        // saved again or Reload would not see that progress.
        section["Regions"] = User.Regions.Save(new SaveDocument());

        Assert.Same(kestrel, Reload(section).SelectedWeapon);
    }

    [Fact]
    public void A_short_date_and_a_short_time_span_read_as_wrong_kinds_and_lose_nothing_else()
    {
        var section = Saved();
        // Three keys are damaged in different ways: too few date parts, an impossible month and
        // day, and a time span of two numbers. The two intact keys after them show that the rest
        // still loads.
        section["NextEnergyTime"] = new SaveArray { 2026, 1, 1 };
        section["TimeToReceiveGifts"] = new SaveArray { 2026, 13, 40, 0, 0, 0, 0 };
        section["TotalPlayingTime"] = new SaveArray { 1, 2 };
        section["CreationDateTime"] = SaveUtils.SaveDateTime(new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        section["NumberOfHeadshots"] = 12;
        using var log = Log.Capture();

        var loaded = Reload(section);

        Assert.Equal(TimeSpan.Zero, loaded.TotalPlayingTime);
        // The fallback for this date lies ten years ahead: 3650 days plus two or three leap days,
        // which the range allows for.
        Assert.InRange(loaded.TimeToReceiveGifts - AppDateTime.UtcNow, TimeSpan.FromDays(3650), TimeSpan.FromDays(3654));
        Assert.Equal(new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc), loaded.CreationDateTime);
        Assert.Equal(12, loaded.TotalHeadShots);
        Assert.True(log.Contains(LogLevel.Warning, "NextEnergyTime"));
        Assert.True(log.Contains(LogLevel.Warning, "TotalPlayingTime"));
    }

    [Fact]
    public void A_date_stored_as_ticks_reads_as_that_utc_date()
    {
        var when = new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        var section = Saved();
        // The ticks are stored as a double, which is exact only for multiples of 128 at this size.
        // A whole second is 10,000,000 ticks, a multiple of 128, so the date comes back unchanged.
        section["CreationDateTime"] = when.Ticks;

        Assert.Equal(when, Reload(section).CreationDateTime);
    }

    [Fact]
    public void An_old_save_takes_its_levels_by_old_id_and_earns_its_xp_again_from_its_wins()
    {
        var region = User.Regions[0];
        var completed = new SaveObject { ["Completed"] = true, ["NumberOfWins"] = 1 };
        // The old layout keeps levels by id at the top of the section and has no XP keys. The id
        // "unknown" matches no level and must add neither progress nor XP.
        var section = new SaveObject
        {
            ["Levels"] = new SaveObject { ["27ab7164"] = completed, ["d770d312"] = completed, ["88950429"] = completed, ["unknown"] = completed },
            ["RepetitionLevels"] = new SaveObject { ["f5c3266f"] = new SaveObject { ["NumberOfWins"] = 2 } },
        };
        // Three completed levels count once each and the repetition level twice, for its two wins.
        var expectedXp = region.NormalLevels.Take(3).Sum(level => level.BaseMissionReward.XP)
            + 2 * region.RepetitionLevels[0].BaseMissionReward.XP;
        var levelUps = new List<int>();

        User.Clear();
        var profile = new global::UserSelf.Profile(global::App.Instance!.UserProfileData, global::App.Store);
        // Reload is not used here because the handler must be attached before Load, which is when
        // the level-ups are raised.
        profile.XPLevelChanged += (_, now, _) => levelUps.Add(now);
        profile.Load(section, new SaveDocument());

        Assert.True(region.NormalLevels[2].IsCompleted);
        Assert.False(region.NormalLevels[3].IsCompleted);
        Assert.Equal(2, region.RepetitionLevels[0].NumberOfWins);
        Assert.Equal(LevelData.Type.Normal, region.SelectedLevelType);
        // Turns level and XP back into a total: at level 4 it adds the needs of levels 1, 2 and 3
        // to the current XP. The events must then have named 2, 3 and 4, each once and in order.
        var earned = profile.XP + Enumerable.Range(1, profile.XPLevel - 1).Sum(profile.GetXPToNextLevel);
        Assert.Equal(expectedXp, earned);
        Assert.Equal(Enumerable.Range(2, profile.XPLevel - 1), levelUps);
    }

    [Fact]
    public void The_wanted_modes_section_travels_inside_the_profile()
    {
        var section = Saved();
        section["Wanted"] = new SaveObject { ["TotalInvestigationCount"] = 3 };

        var loaded = Reload(section);

        // Saving the loaded profile again shows that the nested section was really taken in and
        // written out, not just left in the input.
        var wanted = (SaveObject)((SaveObject)loaded.Save(new SaveDocument()))["Wanted"]!;
        Assert.Equal(3, (int)wanted["TotalInvestigationCount"]);
    }

    [Fact]
    public void A_region_with_a_damaged_date_keeps_the_rest_of_itself_and_of_the_profile()
    {
        var section = Saved();
        section["Regions"] = new SaveObject { ["city1"] = new SaveObject { ["LastTimePlayed"] = new SaveArray { 2026 } } };
        section["NumberOfOutOfEnergy"] = 4;
        section["XPLevel"] = 5;
        using var log = Log.Capture();

        var loaded = Reload(section);

        // The date reads as its default instead of failing the whole region.
        Assert.Equal((4, 5), (loaded.NumberOfOutOfEnergy, loaded.XPLevel));
        Assert.False(log.Contains(LogLevel.Error, "Regions could not be read"));
    }
}
