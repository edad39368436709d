/*
 * Drives the loaner weapon's offer against a booted game's user and daily mission. The mission
 * result supplies the discount, `SetInfo` and `Show` put it on the weapon, two buys follow, and
 * `Dismiss` must take the discount off again whether or not the weapon was bought.
 */
using Engine.Core;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Engagement;

/// <summary>The loaner weapon's offer after a daily mission: its tier's price, one purchase, and the price back on closing.</summary>
public sealed class DailyMissionOfferTests : IDisposable
{
    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    private static DailyMissionWeaponOffer Offer()
    {
        var holder = new SceneObject("DailyMissionWeaponOffer");
        // The holder is inactive while the components go on, so the buy panel is wired before the
        // offer is shown.
        holder.SetActive(false);
        var offer = holder.AddComponent<DailyMissionWeaponOffer>();
        offer._buyPanel = holder.AddComponent<BuyPanel>();
        return offer;
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(100, false)]
    public void The_offer_sells_the_loaner_once_at_its_tiers_price_and_closing_it_gives_the_old_price_back(int diamonds, bool affordable)
    {
        var weapon = InGame.Weapon("Osprey");
        weapon.Amount = 0;
        var fullPrice = weapon.HardCurrencyCost!.Value;
        // 10 of 60 seconds falls in the fastest tier, so the offer carries that tier's discount.
        global::App.DailyMission!.GetDailyMissionResult(weapon, 60f, 10f, out var fastest);
        InGame.User.HardCurrency = diamonds;
        var offer = Offer();

        offer.SetInfo(weapon, "Daily", fastest);
        offer.Show();
        // A fraction rounds up: a price of 25 at half off would be offered at 13.
        var offered = (int)MathF.Ceiling(fullPrice * (1f - fastest.Discount));
        Assert.Equal(offered, weapon.HardCurrencyCost);
        // A second tap, as from a double press, must not buy or charge again.
        offer.OnBuy();
        offer.OnBuy();
        _game.Host.StepFrames(2);

        Assert.Equal(affordable ? 1 : 0, weapon.Amount);
        Assert.Equal(affordable ? diamonds - offered : diamonds, InGame.User.HardCurrency);
        // A purchase closes the offer by itself; a player short of diamonds still has it open.
        Assert.Equal(affordable, !offer.SceneObject.ActiveSelf);
        offer.Dismiss();
        Assert.Equal((0f, fullPrice), (weapon.Discount, weapon.HardCurrencyCost));
    }
}
