/*
 * Runs the game's own store packs through Store against a live profile, checking both what they
 * grant and when they are refused. Each test starts its own InGame, and Store, User and Pack read
 * from that running game, so they can be used only while it is alive. Prices, counts and caps are
 * mostly taken from the pack data rather than written down, so balance changes leave the tests
 * valid.
 */
using Game.Tests.Data;

namespace Game.Tests.Store;

/// <summary>The shipped store packs: refills against the energy caps, currency packs against the purse's cap, and the unlimited-energy period.</summary>
public sealed class StorePackTests
{
    private static global::Store Store => global::App.Store!;

    private static UserSelf.Profile User => InGame.User;

    /// <summary>
    /// Single throws when the id is missing or appears twice, so the first test has to call this
    /// before it adds its duplicate.
    /// </summary>
    private static StoreItemPackData Pack(string uniqueId) =>
        global::App.Instance!.UserProfileData.StoreItemPacks.Single(pack => pack.UniqueId == uniqueId);

    [Fact]
    public void A_second_pack_under_a_taken_id_is_left_out_and_the_profile_is_still_made()
    {
        using var game = new InGame();
        var data = global::App.Instance!.UserProfileData;
        var first = Pack("pack-energy-refill");
        data.StoreItemPacks.Add(new StoreItemPackData(first.UniqueId, []));
        // The capture must start before the profile is made, because the duplicate is reported
        // during that construction.
        using var log = Engine.Log.Capture();

        var profile = new UserSelf.Profile(data, Store);

        Assert.NotNull(profile);
        Assert.True(log.Contains(Engine.Diagnostics.LogLevel.Error, "Duplicated item UniqueId: " + first.Name), "the left-out pack is not logged");
    }

    public static IEnumerable<object[]> Refills =>
    [
        // pack, energy before (-1: at the cap), result, energy after (-1: the cap)
        ["pack-energy-refill", 0, global::Store.BuyResult.Succeeded, -1],
        ["pack-energy-refill", 29, global::Store.BuyResult.Succeeded, -1],
        ["pack-energy-refill", -1, global::Store.BuyResult.FailedCantBuyApply, -1],
        ["pack-pvp-energy-refill", 0, global::Store.BuyResult.Succeeded, -1],
        ["pack-pvp-energy-refill", -1, global::Store.BuyResult.FailedCantBuyApply, -1],
    ];

    [Theory]
    [MemberData(nameof(Refills))]
    public void A_refill_fills_the_bar_to_its_cap_for_diamonds_and_a_full_bar_cannot_be_refilled(string uniqueId, int before, global::Store.BuyResult expected, int after)
    {
        using var game = new InGame();
        var pack = Pack(uniqueId);
        var energy = pack.Items.Single().Item;
        // A negative start means a full bar, resolved here because the cap is known only once the
        // game runs.
        energy.Amount = before < 0 ? energy.MaxQuantity : before;
        User.HardCurrency = 50;
        var results = new List<global::Store.BuyResult>();
        var refills = User.NumberOfEnergyRefills;

        Store.Buy(pack, results.Add, global::Store.Currency.Hard);

        Assert.Equal([expected], results);
        Assert.Equal(after < 0 ? energy.MaxQuantity : after, energy.Amount);
        // Relies on successful BuyResult values being above zero and refusals not: a refused
        // refill leaves all 50 diamonds.
        Assert.Equal(expected > 0 ? 50 - pack.HardCurrencyCost!.Value : 50, User.HardCurrency);
        // The refill counter moves by one only for a successful purchase of a StoreEnergyPackData;
        // a refusal leaves it alone.
        Assert.Equal(refills + (expected > 0 && pack is StoreEnergyPackData ? 1 : 0), User.NumberOfEnergyRefills);
    }

    [Fact]
    public void A_coin_pack_grants_its_coins_and_is_refused_when_they_would_pass_the_purses_cap()
    {
        using var game = new InGame();
        var pack = Pack("pack-coins-small");
        var coins = pack.Items.Single().Count;
        User.HardCurrency = 100;

        Store.Buy(pack, null, global::Store.Currency.Hard, 2);
        // The purse starts with 500 coins, and a quantity of 2 doubles both the grant and the
        // price.
        Assert.Equal((500 + 2 * coins, 100 - 2 * pack.HardCurrencyCost!.Value), (User.SoftCurrency, User.HardCurrency));

        // One coin too many: the cap minus the pack plus 1, and then the pack, comes to the cap
        // plus 1. The pack is refused whole rather than cut to fit.
        User.SoftCurrency = User.SoftCurrencyData.MaxQuantity - coins + 1;
        Assert.Equal(global::Store.BuyResult.FailedCantBuyApply, Store.CanBuy(pack, global::Store.Currency.Hard, 1));
    }

    [Fact]
    public void The_promotional_editions_unlimited_energy_is_offered_once_when_empty_and_runs_out_after_its_period()
    {
        using var game = new InGame();
        var manager = new Engine.Core.SceneObject("Score").AddComponent<UserAppraiseScoreManager>();
        manager._appVersion = APP_Version.DomesticAndroidPromo;
        var unlimited = new Engine.Core.SceneObject("Unlimited").AddComponent<UnlimitedEnergy>();
        // A single point of energy is enough to withhold the offer; it appears only at 0.
        User.Energy = 1;
        Assert.False(unlimited.CheckCanUnlimitedEnergy());
        User.Energy = 0;
        Assert.True(unlimited.CheckCanUnlimitedEnergy());

        UnlimitedEnergy.SetUnlimitedEnergy(bePVP: false);

        Assert.Equal(User.MaxEnergy, User.Energy);
        Assert.True(unlimited.CheckInUnlimitedEnergy());
        Assert.False(unlimited.CheckInUnlimitedPVPEnergy());
        Assert.Equal(TimeSpan.FromMinutes(unlimited._unlimitedEnergyMinutes), unlimited.UnlimitEnergyTimeSpan);
        // Advance takes seconds, so the minutes are multiplied by 60 and one second is added to
        // pass the end.
        game.Host.Clock.Advance(unlimited._unlimitedEnergyMinutes * 60 + 1);
        Assert.False(unlimited.CheckInUnlimitedEnergy());
        // Emptying the bar again rules out leftover energy as the reason for the refusal: the
        // offer has already been used.
        User.Energy = 0;
        Assert.False(unlimited.CheckCanUnlimitedEnergy());
    }
}
