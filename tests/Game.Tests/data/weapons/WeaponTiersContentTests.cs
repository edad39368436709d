using Engine.Core;
using Menu;

namespace Game.Tests.Data;

/// <summary>
/// Every shipped weapon record against the shipped regions, played as a new player opens them:
/// each weapon opens with a region the player can reach, its lock names that region, and a
/// weapon the store sells plays at least one campaign or Spec Ops mission once upgraded.
/// </summary>
public sealed class WeaponTiersContentTests : IDisposable
{
    private readonly InGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_weapon_opens_with_the_region_its_lock_names_and_every_weapon_on_sale_plays_there()
    {
        var map = InGame.User.Regions;
        var weapons = GameDataAssets.Weapons;
        var faults = new List<string>();
        foreach (var weapon in weapons.Where(w => w.MinTier < 1 || w.MinTier > map.Count))
            faults.Add($"{weapon.Name} (tier {weapon.Tier}): its lowest tier is outside the {map.Count} regions' tiers 1-{map.Count}");

        var lockLines = weapons.Where(w => w.LockedByTier).ToDictionary(w => w, LockLine);
        var openedBy = OpenEveryRegion(weapons);
        foreach (var (weapon, line) in lockLines)
        {
            var named = map.RegionForTier(weapon.MinTier);
            if (!openedBy.TryGetValue(weapon, out var opener))
                faults.Add($"{weapon.Name} (tier {weapon.Tier}): its lock line \"{line}\" names {named.Title}, but no region opens it");
            else if (!ReferenceEquals(named, opener) || !line.Contains(opener.Title, StringComparison.Ordinal))
                faults.Add($"{weapon.Name} (tier {weapon.Tier}): opens with {opener.Title}, but its lock line reads \"{line}\"");
        }

        // Owning a weapon makes it available, so what is on sale is read before any is handed out.
        var onSale = weapons.Where(w => w.Available && (w.SoftCurrencyCost is not null || w.HardCurrencyCost is not null || w.PayItem is not null)).ToList();
        foreach (var weapon in onSale.Where(w => !PlaysSomeProgressMission(w)))
            faults.Add($"{weapon.Name} (tier {weapon.Tier}, {weapon.WeaponCategory}): on sale, but no campaign or Spec Ops mission of any region lets it play, fully upgraded");

        Assert.True(faults.Count == 0, "Weapons that do not fit the shipped regions:\n" + string.Join("\n", faults));
    }

    // The notice the store shows when a tier-locked weapon is bought: the same line the arsenal and the hub show.
    private static string LockLine(WeaponData weapon)
    {
        var notice = EngineObject.FindObjectOfType<Hub>(includeInactive: true)!._buyWeaponLockedTier!;
        notice.Show(weapon, 1, BuyPanel.Options.Hard, null);
        var line = notice._message!.Text;
        notice.Dismiss();
        return line;
    }

    /// <summary>Wins every campaign and Spec Ops mission in map order; each weapon maps to the region whose opening made its tier usable.</summary>
    private static Dictionary<WeaponData, RegionData> OpenEveryRegion(List<WeaponData> weapons)
    {
        var openedBy = new Dictionary<WeaponData, RegionData>();
        foreach (var region in InGame.User.Regions.TakeWhile(r => r.IsUnlocked))
        {
            foreach (var weapon in weapons.Where(w => w.IsTierUsable)) openedBy.TryAdd(weapon, region);
            foreach (var level in region.NormalLevels.Concat(region.SpecialLevels)) level.Win();
        }
        return openedBy;
    }

    private static bool PlaysSomeProgressMission(WeaponData weapon)
    {
        var user = InGame.User;
        if (!weapon.Owned) weapon.BuyApply(1);
        weapon.MaximizeUpgrades();
        user.SelectedWeapon = weapon;
        return user.Regions.SelectMany(r => r.NormalLevels.Concat(r.SpecialLevels)).Any(level =>
        {
            user.Regions.SelectedLevel = level;
            var allowed = level.AllowedWeaponCategories;
            return !user.IsUpgradeRequired && (allowed.Count == 0 || allowed.Contains(weapon.WeaponCategory));
        });
    }
}
