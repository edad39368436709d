/*
 * Checks the weapon rules that need a booted game: ownership, models, prices and gates by tier,
 * limited availability, the store, video trials and delivery times. The InGame field boots a game
 * to the menus for each test, on the shipped content. Expected names and prices are therefore
 * those of the designer data, and a change there can break a test without any change in code.
 * Tests may alter the weapons, since disposing the game unloads them.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.Data;

public sealed class WeaponInGameTests : IDisposable
{
    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_up_loads_the_roster_and_a_new_player_owns_no_weapon_and_plays_the_first_rifle_at_tier_1()
    {
        var weapons = InGame.User.AllWeapons;

        Assert.Equal(GameDataAssets.Weapons, weapons);
        Assert.Empty(weapons.Owned());
        // The tutorial weapon is played without being owned: the list of owned weapons is still
        // empty here.
        Assert.Same(InGame.Weapon("Sparrow"), InGame.User.TutorialWeapon);
        Assert.Equal(1, InGame.User.CurrentProgressTier);
        Assert.Equal(30, InGame.User.MaxEnergy);
    }

    [Theory]
    [InlineData("Silencer", true, "Sparrow_Silencer")]
    [InlineData("Muzzle", true, "Sparrow_Silencer")]
    [InlineData("Muzzle", false, "Sparrow_Muzzle")]
    [InlineData("Grip", false, null)]
    public void A_silenced_weapon_shows_its_silencer_in_the_muzzle_slot(string part, bool silenced, string? model)
    {
        // A template only sets its own name, which is all the assertion reads.
        foreach (var name in new[] { "Sparrow_Muzzle", "Sparrow_Silencer" })
            Templates.Register(name, root => root.Name = name);
        // Works on a clone, so the silencer flag and the removed prefab stay off the loaded
        // weapon.
        var parameters = InGame.Weapon("Sparrow").BaseParamsABSelector.Clone();
        parameters.Silenced = silenced;
        // Leaves Grip without a prefab for the last case, which expects null.
        parameters.PartPrefabs.RemoveAll(p => p.Name == "Grip");

        Assert.Equal(model, parameters.GetPrefabForPart(part)?.Name);
    }

    // Hawk spans tiers 1-2; Falcon (soft or hard), Osprey (hard) and Harrier (soft) open with the second region, tier 2.
    [Theory]
    [InlineData("Hawk", false, 12000, 120)]
    [InlineData("Hawk", true, 12000, 120)]
    [InlineData("Falcon", false, 25000, 250)]
    [InlineData("Falcon", true, null, 250)]
    [InlineData("Osprey", true, null, 450)]
    [InlineData("Harrier", false, 60000, null)]
    [InlineData("Harrier", true, null, 600)]
    [InlineData("Kestrel", true, 4500, null)]
    public void Weapons_above_the_players_tier_sell_for_hard_currency_only_under_the_tier_rule(
        string name, bool tierRule, int? soft, int? hard)
    {
        // The switch is set after the boot and still takes effect, so prices follow it when they
        // are read. With the player at tier 1, Harrier goes from 60000 soft to 600 hard, while
        // Hawk keeps both prices because its range starts at tier 1.
        InGame.SetAppSwitch("_superiorTierWeaponsOnlyBuyableWithHard", tierRule);
        var weapon = InGame.Weapon(name);

        Assert.Equal((soft, hard), (weapon.SoftCurrencyCost, weapon.HardCurrencyCost));
    }

    [Fact]
    public void Tier_gates_follow_the_players_progress_tier()
    {
        var hawk = InGame.Weapon("Hawk");
        var falcon = InGame.Weapon("Falcon");

        // The player is at tier 1, which lies inside Hawk's range of 1 to 2 but below Falcon's
        // start at 2.
        Assert.True(hawk.IsTierUsable);
        Assert.True(hawk.HasTierRange);
        Assert.False(hawk.LockedByTier);
        Assert.False(falcon.IsTierUsable);
        Assert.True(falcon.LockedByTier);
    }

    [Fact]
    public void A_limited_weapon_is_available_when_owned_forced_or_listed_remotely()
    {
        var raptor = InGame.Weapon("Raptor");
        Assert.True(raptor.LimitedAvailability);
        Assert.False(raptor.Available);
        Assert.DoesNotContain("Raptor", WeaponData.Config.AvailableKeys);

        raptor.ForceAvailable = true;
        Assert.True(raptor.Available);
        // Taken back first, so that the next check rests on ownership alone.
        raptor.ForceAvailable = false;
        raptor.Amount = 1;
        Assert.True(raptor.Available);
        Assert.True(InGame.Weapon("Eagle").Available);
    }

    [Fact]
    public void The_remote_list_of_keys_makes_a_limited_weapon_available()
    {
        // The server's parameters bring the configuration, and its section wins over whatever was cached.
        _game.Dispose();
        // The field's game was disposed by hand, because the cache and the server's answer must be
        // in place before a boot. Dispose runs on it again after the test, so InGame has to bear a
        // second call.
        using var game = new InGame(() =>
        {
            BootFixture.CacheRemoteConfig("""{"WeaponAvailability":{"AvailableKeys":[""]}}""");
            SimulatedAndroid.SimulatedAccount.RemoteConfigDocument = _ => """{"WeaponAvailability":{"AvailableKeys":["Raptor"]}}""";
        });
        // The server's answer can arrive after the boot, hence the wait of up to 30 seconds. The
        // exact comparison then shows that the cached list was replaced and not merged.
        game.Host.RunUntil(() => WeaponData.Config.AvailableKeys.Contains("Raptor"), 30);

        Assert.Equal(["Raptor"], WeaponData.Config.AvailableKeys);
        Assert.True(InGame.Weapon("Raptor").Available);
    }

    [Fact]
    public void Every_weapon_and_part_registers_with_the_store_once()
    {
        var store = global::App.Store!;
        foreach (var weapon in GameDataAssets.Weapons)
            foreach (var buyable in weapon) store.Register(buyable);

        var sparrow = InGame.Weapon("Sparrow");
        // A different object under a taken id is refused, while registering the same weapon object
        // again, as in the last line, is accepted.
        var error = Assert.Throws<ArgumentException>(() => store.Register(new StoreItemPackData(sparrow.UniqueId, [])));
        Assert.StartsWith("Duplicated item UniqueId: weapon_sparrow (weapon_sparrow)", error.Message);
        store.Register(sparrow);
    }

    [Fact]
    public void A_video_trial_lends_the_parts_and_buying_the_weapon_afterwards_resets_them()
    {
        var kestrel = InGame.Weapon("Kestrel");
        var saveFile = global::App.SaveFilePath + ".bin";
        kestrel.SetWatchVideoToTry();
        Assert.False(kestrel.HasWatchVideo);   // the ad edition has no trials and saves nothing
        Assert.False(File.Exists(saveFile));

        // The trial depends on the app version this component carries: the same call that did
        // nothing above now starts a trial and writes the save file.
        new SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = APP_Version.DomesticAndroid;
        kestrel.SetWatchVideoToTry();
        var scope = kestrel.GetPartUpgrade("Scope")!;
        Assert.True(kestrel.BeWeaponTrying);
        Assert.True(File.Exists(saveFile));
        Assert.True(scope.CanBuyApply(1));
        scope.BuyApply(2);
        Assert.Equal(2, scope.GetUpgradeLevel());

        kestrel.SetTry();
        Assert.False(kestrel.BeWeaponTrying);
        // With the trial over and the weapon not yet bought, its parts can no longer be upgraded.
        Assert.False(scope.CanBuyApply(1));
        kestrel.BuyApply(1);

        Assert.True(kestrel.Owned);
        // The scope had reached level 2 during the trial; buying the weapon brings the total back
        // to 0.
        Assert.Equal(0, kestrel.TotalUpgrades);
        var section = (Framework.SaveObject)kestrel.Save(new Framework.SaveDocument());
        // The record of the trial outlives the purchase and is saved with the weapon.
        Assert.Equal(1, (int)section["WatchVideo_hasWatchVideoTimes"]);
    }

    [Fact]
    public void With_VIP_a_ten_minute_delivery_takes_eight()
    {
        var body = InGame.Weapon("Osprey").GetPartUpgrade("Body")!;
        InGame.Weapon("Osprey").Upgrades["Body"] = 2;
        Assert.Equal(TimeSpan.FromMinutes(10), body.DeliveryTime);

        SDKInit.HasVIPNew = true;

        Assert.True(global::App.HasVIP);
        // The same part object gives the shorter time at once, so the duration is worked out on
        // reading and not stored.
        Assert.Equal(TimeSpan.FromMinutes(8), body.DeliveryTime);
    }
}
