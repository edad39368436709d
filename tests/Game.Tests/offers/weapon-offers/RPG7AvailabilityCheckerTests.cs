using Engine.Assets;
using Game.Tests.Menus;
using Xunit;

namespace Game.Tests.Offer;

/// <summary>
/// The special weapon's offer: due once per spell of availability, and again when the weapon comes
/// back, but only once a mission the player can start calls for its class.
/// </summary>
public sealed class RPG7AvailabilityCheckerTests
{
    // The launcher, held back by the remote configuration until its key is listed.
    private static WeaponData Limited => DataAssets.Get<WeaponData>("Thunderclap");

    // The salt road convoy lets in the launcher alone; winning the Spec Ops before it opens it.
    private static void OpenTheConvoy() => global::App.User!.Regions.First().SpecialLevels[0].IsCompleted = true;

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

        availability.AvailableKeys = ["", "Thunderclap"];
        Assert.False(checker.ShouldShowOffer);
        OpenTheConvoy();
        Assert.True(checker.ShouldShowOffer);
        checker.OnPopupShow();
        Assert.False(checker.ShouldShowOffer);
        checker.Evaluate();
        Assert.False(checker.ShouldShowOffer);

        availability.AvailableKeys = [""];
        checker.Evaluate();
        availability.AvailableKeys = ["", "Thunderclap"];
        Assert.True(checker.ShouldShowOffer);

        Limited.Amount = 1;
        Assert.False(checker.ShouldShowOffer);
    }
}
