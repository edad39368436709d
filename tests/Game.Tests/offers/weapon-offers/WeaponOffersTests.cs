/*
 * Covers three kinds of weapon offer reached through App.Offers: the one-time offer, the sales
 * cards and the offer made when a level is too hard for the selected weapon. Each test sets the
 * player's weapons, coins or level, then asks the offer for its weapon. Configs are passed in or
 * supplied by a delegate, and discounts are written onto the WeaponData itself. A new InGame for
 * each test keeps such changes apart.
 */
using Game.Tests.Data;

namespace Game.Tests.Offer;

/// <summary>The one-time weapon offer's guards and the weapon sales' best card.</summary>
public sealed class WeaponOffersTests : IDisposable
{
    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    private static global::Offers Offers => global::App.Offers!;

    [Theory]
    [InlineData(true, 1, true, true)]
    [InlineData(false, 1, true, false)]  // the offer is switched off
    [InlineData(true, 9, true, false)]   // the player is below its experience level
    [InlineData(true, 1, false, false)]  // the weapon's content is not on the device
    public void The_one_time_offer_names_its_weapon_only_when_every_guard_allows(bool enabled, int minLevel, bool downloaded, bool named)
    {
        var offer = Offers.OneTimeOffer;
        // Replaces the device's content check, so the guard can be tested without real downloads.
        offer.IsDownloaded = _ => downloaded;
        offer.CurrentOffer = InGame.Weapon("Harrier");

        var weapon = offer.Available(new OneTimeOfferConfig { Enabled = enabled, MinExperienceLevel = minLevel });

        Assert.Equal(named ? InGame.Weapon("Harrier") : null, weapon);
    }

    [Fact]
    public void An_owned_offer_gives_way_to_the_weapon_closest_to_the_player_s_coins_at_its_discount()
    {
        var offer = Offers.OneTimeOffer;
        offer.IsDownloaded = _ => true;
        var owned = InGame.Weapon("Kestrel");
        // An amount of one makes the weapon owned, which rules it out as the current offer.
        owned.Amount = 1;
        offer.CurrentOffer = owned;
        InGame.User.SoftCurrency = 20000;
        // Picked before Available runs and with the same coins, so both choices start from equal
        // conditions.
        var expected = OneTimeOffer.PickForBalance()!;

        var weapon = offer.Available(new OneTimeOfferConfig { Discount = 0.25f, MinExperienceLevel = 1 });

        Assert.Same(expected, weapon);
        Assert.False(expected.Owned);
        // The discount is set on the weapon, where its price is worked out, not only returned with
        // the offer.
        Assert.Equal(0.25f, expected.Discount);
    }

    [Fact]
    public void The_best_sale_is_the_highest_running_discount_ties_going_to_the_lower_category()
    {
        var sales = Offers.Sales;
        // With no cards running, the answers are None, zero and null rather than an exception.
        Assert.Equal(WeaponData.Category.None, sales.GetBestSaleCategory());
        Assert.Equal(0f, sales.GetBestDiscount());
        Assert.Null(sales.GetBestDiscountWeapon());

        var now = Engine.Time.UtcNow;
        // The pistol card has the largest discount but ended an hour ago, so it is out. The other
        // two tie at 0.4, and the sniper card wins although it is listed second, which shows that
        // list order does not decide. In the promotion, the id 9999 matches no weapon and is
        // dropped, leaving one.
        sales.Config = () => new WeaponSaleConfig
        {
            Cards =
            [
                new() { Category = WeaponData.Category.Shotgun, Weapon = InGame.Weapon("Falcon").UniqueId, Discount = 0.4f },
                new() { Category = WeaponData.Category.SniperRifle, Weapon = InGame.Weapon("Hawk").UniqueId, Discount = 0.4f },
                new() { Category = WeaponData.Category.Pistol, Weapon = InGame.Weapon("Eagle").UniqueId, Discount = 0.9f, Ends = now.AddHours(-1) },
            ],
            Promotions = [new() { WeaponIds = [(int)InGame.Weapon("Hawk").itemID, 9999] }],
        };

        Assert.Equal(WeaponData.Category.SniperRifle, sales.GetBestSaleCategory());
        Assert.Equal(0.4f, sales.GetBestDiscount());
        Assert.Same(InGame.Weapon("Hawk"), sales.GetBestDiscountWeapon());
        Assert.Equal([InGame.Weapon("Hawk")], sales.Promotions.Single().Weapons);

        // Entering the arsenal puts the running discounts on the weapons; the ended card leaves
        // its weapon at zero.
        sales.ArsenalEntered();
        Assert.Equal(0.4f, InGame.Weapon("Hawk").Discount);
        Assert.Equal(0f, InGame.Weapon("Eagle").Discount);
    }

    [Fact]
    public void A_level_beyond_the_selected_weapon_offers_the_cheapest_weapon_that_meets_it()
    {
        Offers.OneTimeOffer.IsDownloaded = _ => true;
        // Early in the game the menus allow no choice yet; a loaded profile may still hold one.
        var selected = InGame.Weapon("Sparrow");
        selected.Amount = 1;
        // The selection is set by loading a profile section. The current level is passed along so
        // that the load does not change it.
        InGame.User.Load(new Framework.SaveObject { ["SelectedWeapon"] = selected.UniqueId, ["XPLevel"] = InGame.User.XPLevel }, new Framework.SaveDocument());
        // The pattern also drops weapons whose cost is null, not just those at zero.
        var forSale = InGame.User.AllWeapons.Where(w => !w.Owned && w.Available && !w.LockedByTier && w.IntegralSoftCurrencyCost is > 0).ToList();
        // Needs a level that the selected weapon fails but some weapon for sale meets. First
        // throws when the game data holds no such level, so a data change shows up here.
        var hard = InGame.User.Regions.AllSpecialLevels
            .First(l => !l.IsWeaponEnough(selected.UpgradedParams) && forSale.Any(w => l.IsWeaponEnough(w.UpgradedParams)));
        var easy = InGame.User.Regions[0].NormalLevels[0];

        // An easy level comes first, to show that the offer depends on the level and not merely on
        // the weak weapon.
        global::App.CurrentLevel = easy;
        Assert.Null(Offers.WeaponInGameOffer.CurrentOffer);

        global::App.CurrentLevel = hard;
        var offered = Offers.WeaponInGameOffer.CurrentOffer;
        Assert.False(hard.IsWeaponEnough(selected.UpgradedParams));
        Assert.NotNull(offered);
        Assert.False(offered.Owned);
        Assert.True(hard.IsWeaponEnough(offered.UpgradedParams));
        // No qualifying weapon may be cheaper than the offered one; equal prices are allowed.
        Assert.DoesNotContain(forSale, w => hard.IsWeaponEnough(w.UpgradedParams) && w.IntegralSoftCurrencyCost < offered.IntegralSoftCurrencyCost);
    }
}
