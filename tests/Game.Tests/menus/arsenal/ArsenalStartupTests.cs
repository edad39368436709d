using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The menus opened on the arsenal show the weapon the offers want shown.</summary>
public sealed class ArsenalStartupTests
{
    [Theory]
    [InlineData("Nightjar", null, "Nightjar", null)]
    [InlineData(null, "Hawk", "Hawk", "Hawk")]
    [InlineData("Nightjar", "Hawk", "Nightjar", null)]
    public void Opening_on_the_arsenal_selects_the_override_else_hands_over_the_one_time_offer(string? overridden, string? oneTime, string selected, string? offer)
    {
        // Past the first missions, whose tutorial keeps the menus closed.
        using var game = new MenusFixture();
        var offers = global::App.Offers!.OneTimeOffer;
        offers.OverrideArsenalOffer = overridden is null ? null : InGame.Weapon(overridden);
        offers.CurrentOffer = oneTime is null ? null : InGame.Weapon(oneTime);

        global::App.GotoMenus(global::App.MenusScreen.Arsenal);
        game.Host.RunUntil(() => Control.Instance is { } menus && menus.CurrentScreen == menus.ArsenalScreen, 60);

        var arsenal = Control.Instance!.ArsenalWindow!;
        var weapon = InGame.Weapon(selected);
        Assert.Same(weapon, arsenal.SelectedWeapon);
        Assert.Equal((weapon.WeaponCategory, weapon.IsSpecial), (arsenal.SelectedCategory, arsenal.ShowSpecial));
        Assert.Equal(offer, arsenal.Offer?.Name);
        // Shown once: the override does not come back on the next visit.
        Assert.Null(offers.OverrideArsenalOffer);
    }
}
