/*
 * Exercises the live player profile inside a running game, changing weapons, levels, money and XP
 * and checking what the profile reports or announces. The constructor starts an InGame fixture,
 * the static User property reaches its profile, and Dispose ends it, so a test has to finish its
 * work on User before then. Many tests subscribe to an event, act, then compare the recorded list,
 * which checks order as well as values. Small helpers bring the profile to a state that play would
 * reach slowly.
 */
using Engine.Assets;
using Framework;
using Game.Tests.Data;

namespace Game.Tests.Save.UserSelf;

/// <summary>The player profile on the shipped designer data: creation, weapons, notices, XP and the won-level grant.</summary>
public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so changes to the profile in one
    /// test start over in the next.
    /// </summary>
    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    private static global::UserSelf.Profile User => InGame.User;

    private static LevelData Level(string name) => DataAssets.Get<NormalLevelData>(name);

    // Completing the first missions moves the first region's top normal level to that position.
    private static void CompleteFirstMissions(int count)
    {
        // Sets the flag directly instead of calling Win. Calling it again with a larger count is
        // fine: the levels already completed are just set once more.
        for (var i = 0; i < count; i++) User.Regions[0].NormalLevels[i].IsCompleted = true;
        Assert.Equal(count, User.Regions[0].NormalLevels.Top!.Number);
    }

    /// <summary>
    /// Goes through Load because the SelectedWeapon setter throws until the third mission is
    /// completed. The current XPLevel is written into the save object so that loading keeps the
    /// level.
    /// </summary>
    private static void Select(WeaponData weapon) =>
        User.Load(new SaveObject { ["SelectedWeapon"] = weapon.UniqueId, ["XPLevel"] = User.XPLevel }, new SaveDocument());

    [Fact]
    public void A_new_profile_starts_at_level_one_with_its_starting_amounts_and_no_weapon()
    {
        Assert.Equal((1, 0), (User.XPLevel, User.XP));
        Assert.Null(User.SelectedWeapon);
        Assert.Null(User.LastSelectWeapon);
        // Ten years are 3650 days plus two or three leap days, and the range leaves room for both
        // and for the time the test takes.
        Assert.InRange(User.TimeToReceiveGifts - AppDateTime.UtcNow, TimeSpan.FromDays(3650), TimeSpan.FromDays(3654));
        Assert.Equal((500, 10, 30, 10), (User.SoftCurrency, User.HardCurrency, User.Energy, User.PVPEnergy));
        Assert.DoesNotContain(User.AllWeapons, weapon => weapon.Owned);
        Assert.Same(InGame.Weapon("Sparrow"), User.TutorialWeapon);
        Assert.Equal(1, User.CurrentProgressTier);
        Assert.True(User.TutorialBlockMenuAccess);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_weapon_already_enough_has_money_only_with_a_coin_to_spare(int balance, bool expected)
    {
        var weapon = InGame.Weapon("Sparrow");
        weapon.Amount = 1;
        Select(weapon);
        var level = Level("City1_N01");
        Assert.True(level.IsWeaponEnough(weapon.UpgradedParams));
        // The weapon already suffices, so the balance alone decides the outcome: 0 coins give
        // false, 1 coin gives true.
        User.SoftCurrency = balance;

        Assert.Equal(expected, User.HasMoneyForLevel(level));
        Assert.Equal(0, weapon.TotalUpgrades);
    }

    [Fact]
    public void The_dry_run_for_a_level_past_the_weapon_puts_the_upgrades_back_and_ends_when_money_runs_out()
    {
        var weapon = InGame.Weapon("Sparrow");
        weapon.Amount = 1;
        Select(weapon);
        var level = User.Regions[1].NormalLevels[^1];
        var before = weapon.Upgrades.Total;

        // With practically unlimited money the answer depends on the weapon alone, so it must
        // equal whether the fully upgraded weapon is enough for the level.
        User.SoftCurrency = 999999999;
        var rich = User.HasMoneyForLevel(level);
        User.SoftCurrency = 1;

        // One coin satisfies a weapon that is already enough, as the theory above shows. False
        // here therefore also tells that this level lies beyond the weapon as it stands.
        Assert.False(User.HasMoneyForLevel(level));
        Assert.Equal(level.IsWeaponEnough(weapon.MaxedParams), rich);
        // Read after both the rich and the poor call, so upgrades left behind by either one would
        // show.
        Assert.Equal(before, weapon.Upgrades.Total);
    }

    [Fact]
    public void Owned_weapons_can_be_switched_only_past_the_third_mission_and_losing_the_selected_one_falls_back()
    {
        var (sparrow, kestrel) = (InGame.Weapon("Sparrow"), InGame.Weapon("Kestrel"));
        sparrow.Amount = 1;
        kestrel.Amount = 1;
        CompleteFirstMissions(2);

        // The weapon is owned and two missions are completed, so the missing third mission is what
        // causes the refusal.
        var refused = Assert.Throws<ArgumentException>(() => User.SelectedWeapon = kestrel);
        Assert.StartsWith("Can't select this weapon: Kestrel", refused.Message);
        Assert.Null(User.SelectedWeapon);

        CompleteFirstMissions(3);
        var changes = new List<(WeaponData?, WeaponData?)>();
        User.SelectedWeaponChanged += (old, now) => changes.Add((old, now));
        User.SelectedWeapon = kestrel;
        // Dropping the amount to zero takes away the selected weapon. The profile moves to the
        // other owned one and raises the change event itself, giving the second pair (kestrel,
        // sparrow).
        kestrel.Amount = 0;

        Assert.Same(sparrow, User.SelectedWeapon);
        Assert.Equal([(null, kestrel), (kestrel, sparrow)], changes);
    }


    [Fact]
    public void The_first_win_makes_the_tutorial_rifle_the_players_own_and_it_stays_in_hand_until_another_is_equipped()
    {
        var sparrow = InGame.Weapon("Sparrow");
        var grants = new List<(ItemData, int, int)>();
        User.Inventory.ItemAmountChanged += (item, old, now) =>
        {
            // Wins can change other items too, such as currencies, so the list keeps weapons
            // alone.
            if (item is WeaponData) grants.Add((item, old, now));
        };
        Assert.Same(sparrow, User.WeaponInHand);

        User.Regions[0].NormalLevels[0].Win();
        // Repeats the first level and then wins the second one: the single expected grant, 0 to 1,
        // proves that neither adds another rifle.
        User.Regions[0].NormalLevels[0].Win();
        User.Regions[0].NormalLevels[1].Win();

        Assert.Equal([(sparrow, 0, 1)], grants);
        // Owning the rifle does not select it. WeaponInHand still returns it while SelectedWeapon
        // is null, so callers must not treat the two as equal.
        Assert.Null(User.SelectedWeapon);
        Assert.Same(sparrow, User.WeaponInHand);

        var kestrel = InGame.Weapon("Kestrel");
        kestrel.Amount = 1;
        CompleteFirstMissions(3);
        User.SelectedWeapon = kestrel;
        Assert.Same(kestrel, User.WeaponInHand);
    }
    [Fact]
    public void Finishing_the_spec_ops_of_the_second_to_last_region_announces_the_last_one()
    {
        var specials = User.Regions[0].SpecialLevels;
        specials[0].Win();
        // Drops any notice present after the first win, so the one asserted at the end has to come
        // from the remaining wins.
        User.ClearUnlockRegion();
        Assert.Null(User.RegionUnlockNotify);

        foreach (var level in specials.Skip(1)) level.Win();

        Assert.Same(User.Regions[^1], User.RegionUnlockNotify);
    }

    [Fact]
    public void Every_completed_spec_ops_level_and_no_other_sends_background_caching_over_the_regions_again()
    {
        var bundles = global::App.Bundles!;
        bundles.AllRegionsCached = true;
        User.Regions[0].NormalLevels[0].Win();
        Assert.True(bundles.AllRegionsCached);

        foreach (var level in User.Regions[0].SpecialLevels.Take(2))
        {
            // Set to true again before each win, otherwise the second check would pass on the
            // false left by the first win.
            bundles.AllRegionsCached = true;
            level.Win();
            Assert.False(bundles.AllRegionsCached);
        }
    }

    [Fact]
    public void Levels_up_in_a_cascade_with_each_levels_reward_and_hold_xp_at_the_top()
    {
        // Both events write to one list so that their relative order can be asserted.
        var events = new List<string>();
        User.XPLevelChanged += (old, now, reward) => events.Add($"level {old}>{now} {reward}");
        User.XPChanged += (old, now) => events.Add($"xp {old}>{now}");
        var coins = User.SoftCurrency;

        User.ApplyReward(new RewardsData.Info(0, 0, 0, 10));
        User.ApplyReward(new RewardsData.Info(0, 0, 0, 120));

        // 130 XP: 40 leave level 1, 60 leave level 2, 30 remain.
        Assert.Equal((3, 30), (User.XPLevel, User.XP));
        // The second reward raises two level events first and then a single XP event from the old
        // 10 to the final 30. Listeners do not see the amounts in between.
        Assert.Equal(["xp 0>10", "level 1>2 (100, 1, 5, 0)", "level 2>3 (150, 1, 5, 0)", "xp 10>30"], events);
        // Neither reward carried coins itself: the 250 are the 100 and 150 paid for the two levels
        // gained.
        Assert.Equal(coins + 250, User.SoftCurrency);

        // The setter clamps to the top level, so 99 becomes 60.
        User.XPLevel = 99;
        Assert.Equal(60, User.XPLevel);
        User.ApplyReward(new RewardsData.Info(0, 0, 0, 100000));
        // At the top level XP stops one short of the next threshold, so it cannot trigger another
        // level-up. A further reward then changes nothing and raises no event.
        Assert.Equal(User.XPToNextLevel - 1, User.XP);
        events.Clear();
        User.ApplyReward(new RewardsData.Info(0, 0, 0, 5));
        Assert.Empty(events);
    }

    [Fact]
    public void The_curve_takes_over_from_the_last_explicit_level()
    {
        // Levels 10 and 11 lie on either side of the switch to the curve, and 60 is the highest
        // level the profile accepts.
        Assert.Equal(330, User.GetXPToNextLevel(10));
        Assert.Equal(383, User.GetXPToNextLevel(11));
        Assert.Equal(3000, User.GetXPToNextLevel(60));
    }

    [Fact]
    public void A_won_level_pays_its_reward_the_vip_bonus_then_each_head_and_heart_shot_in_order()
    {
        var level = Level("City1_N01");
        level.RecentHeadshots = 2;
        level.RecentHeartshots = 1;
        level.VIPWinReward = 20;
        var head = User.HeadshotReward!.Reward;
        var heart = User.HeartShotReward!.Reward;
        // Has to be read before Win, because MissionReward returns a different amount once the
        // level is completed.
        var mission = level.MissionReward;
        var gains = new List<int>();
        User.SoftCurrencyChanged += (old, now) => gains.Add(now - old);

        level.Win();

        // Four separate gains are expected, with the two headshots paid as one sum. Changing the
        // order or merging the payments breaks this list even if the total stays the same.
        Assert.Equal([mission.SoftCurrency, level.VIPWinReward, head.SoftCurrency * 2, heart.SoftCurrency], gains);
        // Replaying pays the reduced reward: the grant ran before the level counted as completed.
        Assert.NotEqual(mission.SoftCurrency, level.MissionReward.SoftCurrency);
    }

    [Fact]
    public void A_bought_energy_refill_counts_whatever_paid_for_it()
    {
        var store = global::App.Store!;
        // A pack counts as a refill by containing the energy item. Of the three purchases, the two
        // refills count and the empty pack does not, which gives 2.
        var refill = new StoreEnergyPackData("test-refill", [User.EnergyData]);
        store.OnItemBought(refill, 1, global::Store.Currency.Hard);
        store.OnItemBought(refill, 1, global::Store.Currency.Iap);
        store.OnItemBought(new StoreItemPackData("test-other", []), 1, global::Store.Currency.Soft);

        Assert.Equal(2, User.NumberOfEnergyRefills);
    }

    [Fact]
    public void The_platform_grants_currencies_and_a_weapon_not_yet_owned()
    {
        var provider = new UDataSupportImpl();
        provider.AddItemCount((int)ItemID.Coin, 25);
        provider.AddItemCount((int)ItemID.PVPEnergy, -3);
        provider.AddItemCount((int)InGame.Weapon("Hawk").itemID, 1);

        // The counts are added to the starting amounts: 500 + 25 = 525 coins, and 10 - 3 = 7, so a
        // negative count takes away.
        Assert.Equal((525, 7), (provider.GetItemCount((int)ItemID.Coin), provider.GetItemCount((int)ItemID.PVPEnergy)));
        Assert.True(InGame.Weapon("Hawk").Owned);
    }

    [Fact]
    public void A_random_opponent_weapon_is_drawn_within_a_short_list()
    {
        // Fifteen items, ten of them weapons: the draw stays within the list and finds weapons.
        var drawn = Enumerable.Range(0, 300).Select(_ => User.GetRandomWeapon()).ToList();
        // A draw that lands on an item other than a weapon gives null, so callers must handle it.
        // If the fifteen items are equally likely, 300 draws miss a given weapon with a chance of
        // (14/15)^300, about one in a billion.
        Assert.Contains(drawn, weapon => weapon is null);
        Assert.Equal(User.AllWeapons.Count, drawn.OfType<WeaponData>().Distinct().Count());
    }

    [Fact]
    public void Clearing_stops_the_shared_items_reaching_the_profile()
    {
        var seen = 0;
        User.SoftCurrencyChanged += (_, _) => seen++;
        User.Inventory.ItemAmountChanged += (_, _, _) => seen++;
        // The handlers stay attached to the profile and inventory; what Clear must cut is the path
        // from the currency item to them. The item itself can still be changed afterwards.
        User.Clear();

        User.SoftCurrencyData.Amount += 5;

        Assert.Equal(0, seen);
    }

    [Fact]
    public void An_upgrade_and_an_amount_change_reach_the_inventory_events()
    {
        var weapon = InGame.Weapon("Sparrow");
        var seen = new List<string>();
        User.Inventory.ItemAmountChanged += (item, old, now) => seen.Add($"{item.Name} {old}>{now}");
        User.Inventory.ItemUpgradeChanged += (item, part, old, now) => seen.Add($"{item.Name} {part} {old}>{now}");
        var part = weapon.PartsUpgrades[0].PartName;

        weapon.Amount = 1;
        // Upgrades are set by part name, and the inventory event passes that name on together with
        // the old and new level.
        weapon.Upgrades[part] = 1;

        Assert.Equal(["Sparrow 0>1", $"Sparrow {part} 0>1"], seen);
    }
}
