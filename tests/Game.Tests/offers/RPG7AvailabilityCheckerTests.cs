using Engine.Assets;
using Game.Tests.Menus;
using Xunit;

namespace Game.Tests.Offer;

/// <summary>The special weapon's offer: due once per spell of availability, and again when the weapon comes back.</summary>
public sealed class RPG7AvailabilityCheckerTests
{
    // A weapon held back by the remote configuration until its key is listed.
    private static WeaponData Limited => DataAssets.Get<WeaponData>("Shrike");

    [Fact]
    public void The_offer_is_due_once_while_available_and_again_after_a_withdrawal()
    {
        using var menus = new MenusFixture();
        var checker = global::App.RPG7AvailabilityChecker!;
        var availability = WeaponData.Config;
        availability.AvailableKeys = [""];
        Limited.Amount = 0;
        checker.Weapon = Limited;
        Assert.False(checker.ShouldShowOffer);

        availability.AvailableKeys = ["", "Shrike"];
        Assert.True(checker.ShouldShowOffer);
        checker.OnPopupShow();
        Assert.False(checker.ShouldShowOffer);
        checker.Evaluate();
        Assert.False(checker.ShouldShowOffer);

        availability.AvailableKeys = [""];
        checker.Evaluate();
        availability.AvailableKeys = ["", "Shrike"];
        Assert.True(checker.ShouldShowOffer);

        Limited.Amount = 1;
        Assert.False(checker.ShouldShowOffer);
    }
}
