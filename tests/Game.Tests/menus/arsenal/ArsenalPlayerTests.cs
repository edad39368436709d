/*
 * Follows a player from the hub through buying, equipping and upgrading, using the screens' own
 * buttons. Tap finds a button by its path under a screen and lets a second pass, so the next tap
 * meets a settled screen. Each test grants coins before showing the hub, then checks both the
 * player's data and the screen reached. The paths name scene objects, so renaming one in a screen
 * breaks the walk.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>A player taps through the hub into the arsenal, the book and the upgrades, pressing the screens' own buttons.</summary>
public sealed class ArsenalPlayerTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    /// <summary>
    /// Throws when nothing lies at the path and fails when the target is hidden, so a test cannot
    /// press what a player could not see.
    /// </summary>
    private void Tap(string path, SceneObject under)
    {
        var target = under.Transform.Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        // Tabs and list entries may be toggles, so a Toggle is tried first and a Button is looked
        // up only when there is none.
        if (target.SceneObject.GetComponent<Toggle>() is { } toggle) toggle.OnClick();
        else target.SceneObject.GetComponent<Button>()!.OnClick();
        _menus.Host.Step(1.0);
    }

    [Fact]
    public void From_the_hub_a_player_buys_and_equips_in_the_arsenal_and_gets_a_weapon_from_the_book()
    {
        var hub = MenusFixture.Hub.SceneObject;
        var arsenal = EngineObject.FindObjectOfType<Arsenal>(includeInactive: true)!;
        var categories = EngineObject.FindObjectOfType<ArsenalCategories>(includeInactive: true)!.SceneObject;
        var kestrel = InGame.Weapon("Kestrel");
        MenusFixture.User.SoftCurrency = 1_000_000;
        _menus.ShowHub();

        Tap("Offers/Arsenal", hub);
        Tap("Categories/CategorySniperRifle", categories);
        // Grid entries are named by the weapon's UniqueId, which lets the path pick one exact
        // weapon.
        Tap("Weapons/Grid/" + kestrel.UniqueId, arsenal.SceneObject);
        Assert.Same(kestrel, arsenal.SelectedWeapon);
        Tap("BuyArea/Coins", arsenal.SceneObject);
        Assert.True(kestrel.Owned);
        Tap("Equip", arsenal.SceneObject);
        // Buying only makes the weapon owned; it becomes the selected one through the separate
        // Equip tap.
        Assert.Same(kestrel, MenusFixture.User.SelectedWeapon);
        Assert.True(MenusFixture.Shown(arsenal._equippedPanel));

        Tap("Book", arsenal.SceneObject);
        var book = EngineObject.FindObjectOfType<WeaponBooks>(includeInactive: true)!;
        var falcon = InGame.Weapon("Falcon");
        Tap("Pages/Grid/" + falcon.UniqueId + "/Get", book.SceneObject);
        // Get in the book buys nothing at this point: it leads back to the arsenal with that
        // weapon selected.
        Assert.Same(MenusFixture.Control._arsenalScreen, MenusFixture.Control.CurrentScreen);
        Assert.Same(falcon, arsenal.SelectedWeapon);
    }

    [Fact]
    public void From_the_hub_a_player_buys_a_part_level_and_escapes_back()
    {
        var hub = MenusFixture.Hub.SceneObject;
        var upgrades = EngineObject.FindObjectOfType<Upgrades>(includeInactive: true)!;
        MenusFixture.User.SoftCurrency = 1_000_000;
        _menus.ShowHub();

        Tap("Offers/Upgrades", hub);
        Tap("Parts/Grid/Scope", upgrades.SceneObject);
        Tap("BuyArea/BuyPanel/Coins", upgrades.SceneObject);
        // One purchase brings the Scope of the equipped weapon to level 1, and the buy area stays
        // visible afterwards.
        Assert.Equal(1, MenusFixture.User.SelectedWeapon!.Upgrades["Scope"]);
        Assert.True(MenusFixture.Shown(upgrades._buyAreasParent));

        // Goes back through the control itself and not a button; one step back from the upgrades
        // lands on the hub.
        MenusFixture.Control.GoBack();
        _menus.Host.Step(1.0);
        Assert.Same(MenusFixture.Control._hubScreen, MenusFixture.Control.CurrentScreen);
    }
}
