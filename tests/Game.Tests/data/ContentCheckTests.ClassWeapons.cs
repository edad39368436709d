/*
 * Checks the weapon records against a table of expected classes and compares the close-range
 * classes with the rifles. The first test takes one row per weapon, reads its record and
 * instantiates the template the record names to see which weapon component it carries. The second
 * works over all records by category, so a new shotgun or pistol is covered without a new row.
 */
using Engine.Assets;
using Engine.Core;
using Player;

namespace Game.Tests.Data;

// The arsenal's weapons beyond the sniper rifles: each record plays as its class, and its level
// model hits in that class's way.
public sealed partial class ContentCheckTests
{
    [Theory]
    [InlineData("Swift", WeaponData.Category.AssaultRifle, true, 1, false, typeof(Weapon))]
    [InlineData("Goshawk", WeaponData.Category.AssaultRifle, true, 1, false, typeof(Weapon))]
    [InlineData("Breaker", WeaponData.Category.Shotgun, false, 8, false, typeof(WeaponSpread))]
    [InlineData("Skua", WeaponData.Category.Shotgun, false, 8, false, typeof(WeaponSpread))]
    [InlineData("Wren", WeaponData.Category.Pistol, false, 1, false, typeof(Weapon))]
    [InlineData("Merlin", WeaponData.Category.Pistol, false, 1, false, typeof(Weapon))]
    [InlineData("Thunderclap", WeaponData.Category.None, false, 1, true, typeof(WeaponAreaDamage))]
    [InlineData("Nightjar", WeaponData.Category.SniperRifle, false, 1, true, typeof(WeaponCrossbow))]
    public void Each_weapon_is_of_its_class_and_its_model_hits_that_way(string name, WeaponData.Category category, bool automatic, int pellets, bool special, Type model)
    {
        var weapon = DataAssets.Get<WeaponData>(name);
        var parameters = weapon.BaseParams;

        Assert.Equal((category, automatic, pellets, special), (weapon.WeaponCategory, weapon.AutomaticFire, parameters.ShotCount, weapon.IsSpecial));
        // The component is fetched as the base Weapon, but its exact type is compared, so a
        // shotgun whose model carries a plain Weapon fails.
        Assert.Equal(model, EngineObject.Instantiate(Templates.Get(weapon.PrefabName)!).GetComponent<Weapon>()!.GetType());
        // Each is bought and used within the regions that ship.
        Assert.InRange(weapon.MinTier, 1, 2);
        // Special weapons must cost hard currency; for the others the expected value is the
        // record's own, so nothing is asked of them.
        Assert.Equal(special ? WeaponData.WeaponCurrencyType.HardWeapon : weapon.CurrencyType, weapon.CurrencyType);
        Assert.True(weapon.PartsUpgradesABSelector.Count >= 5, $"{name} has {weapon.PartsUpgradesABSelector.Count} upgradable parts");
    }

    [Fact]
    public void The_close_range_classes_reach_less_far_and_zoom_less_than_the_rifles()
    {
        // Special weapons are left out, so Nightjar, a crossbow filed under SniperRifle, doesn't
        // set the bar.
        var rifles = DataAssets.All<WeaponData>().Where(w => !w.IsSpecial && w.WeaponCategory == WeaponData.Category.SniperRifle).ToList();
        var closeRange = DataAssets.All<WeaponData>().Where(w => w.WeaponCategory is WeaponData.Category.Shotgun or WeaponData.Category.Pistol).ToList();

        Assert.NotEmpty(closeRange);
        Assert.All(closeRange, weapon =>
        {
            // The shortest-ranged rifle is the limit, so each close-range weapon must fall short
            // of all of them.
            Assert.True(weapon.BaseParams.Range < rifles.Min(r => r.BaseParams.Range) && weapon.BaseParams.MaxZoom <= 2f, weapon.Name);
            Assert.True(weapon.AllowedHipShot, weapon.Name);
            // Damage is spent before the weapon's range runs far past its rated one.
            Assert.True(weapon.DamageOverDistanceCurve!.Evaluate(weapon.BaseParams.Range * 2f) < 0.6f, weapon.Name);
        });
    }
}
