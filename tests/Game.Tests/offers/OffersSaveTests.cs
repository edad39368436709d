/*
 * Saves the offers component into a section and loads that section into a newly made component, so
 * that whatever is checked must have come through the save and not from live state.
 */
using Framework;
using Game.Tests.Data;

namespace Game.Tests.Offer;

/// <summary>The offers' saved section: what it keeps, what it leaves out, and an old section.</summary>
public sealed class OffersSaveTests
{
    [Fact]
    public void Bought_packs_the_current_offer_and_arsenal_visits_survive_a_save_and_load()
    {
        using var game = new InGame();
        var offers = global::App.Offers!;
        // Before a purchase or visit, the section leaves out the WeaponSale key.
        Assert.False(((SaveObject)offers.Save(new SaveDocument())).Has("WeaponSale"));

        offers.Grant(GiftPackData.For(GiftPackKind.MidGamePack)!);
        offers.OneTimeOffer.CurrentOffer = InGame.Weapon("Harrier");
        offers.Sales.ArsenalEntered();
        var section = offers.Save(new SaveDocument());

        var fresh = new Engine.Core.SceneObject("Fresh").AddComponent<global::Offers>();
        fresh.Load(section, new SaveDocument());

        Assert.True(fresh.HasBought(GiftPackKind.MidGamePack));
        Assert.False(fresh.HasBought(GiftPackKind.StartPack));
        Assert.Same(InGame.Weapon("Harrier"), fresh.OneTimeOffer.CurrentOffer);
        Assert.Equal(1, fresh.Sales.ArsenalVisits);
    }

    /// <summary>
    /// Covers an empty section, one with an unknown key and an unknown pack name, and a plain
    /// number in place of an object. None may throw or mark a pack as bought.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("kept")]
    [InlineData("number")]
    public void An_older_section_loads_as_nothing_bought(string kind)
    {
        using var game = new InGame();
        SaveValue old = kind switch
        {
            "empty" => new SaveObject(),
            "kept" => new SaveObject { ["Kept"] = 3, ["Packs"] = new SaveObject { ["NoSuchPack"] = 1 } },
            _ => 7,
        };
        var offers = new Engine.Core.SceneObject("Old").AddComponent<global::Offers>();

        offers.Load(old, new SaveDocument());

        Assert.All(Enum.GetValues<GiftPackKind>(), pack => Assert.False(offers.HasBought(pack)));
        Assert.Null(offers.OneTimeOffer.CurrentOffer);
        // Whatever was loaded, the next save writes the Packs key again.
        Assert.True(((SaveObject)offers.Save(new SaveDocument())).Has("Packs"));
    }
}
