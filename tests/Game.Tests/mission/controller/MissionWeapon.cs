using Game.Tests.Data;

namespace Game.Tests.Mission.Play;

/// <summary>
/// The weapon a player takes into a mission. He keeps the one he holds when the weapon check
/// before the start lets it through (a class the mission allows, meeting its demands). Otherwise
/// he goes to the arsenal the check sends him to and takes the first weapon in its order of a
/// class the mission allows (his own class when it allows any), open at the mission's city and
/// meeting the demands as bought, or else once fully upgraded; he buys it, upgrades it when he
/// must, and equips it. The tutorials and the loaner missions play what they hand him.
/// </summary>
internal static class MissionWeapon
{
    // The first missions teach with the rifle they give; switching opens after them.
    private const int TutorialMissions = 3;

    /// <summary>Equips the weapon for <paramref name="level"/>.</summary>
    public static void Take(LevelData level)
    {
        var user = InGame.User;
        var held = user.SelectedWeapon ?? user.TutorialWeapon;
        if (held is null || Forced(level)) return;
        if (!level.HasRecommendedWeaponCategory(held.WeaponCategory) && level.IsWeaponEnough(held.UpgradedParams)) return;

        var classes = level.AllowedWeaponCategories is { Count: > 0 } allowed ? allowed : [held.WeaponCategory];
        var tier = (level.Region?.Number ?? 0) + 1;
        var open = user.AllWeapons.Where(w => classes.Contains(w.WeaponCategory) && w.MinTier <= tier).ToList();
        var weapon = open.FirstOrDefault(w => level.IsWeaponEnough(w.UpgradedParams));
        if (weapon is null)
        {
            // No weapon of the class meets the demands as bought: he upgrades the first that does once maxed.
            weapon = open.FirstOrDefault(w => level.IsWeaponEnough(w.MaxedParams))
                ?? (level.AllowedWeaponCategories.Count > 0 ? open.FirstOrDefault() : null);
            weapon?.MaximizeUpgrades();
        }
        if (weapon is null) return;

        // A player who can pick his weapon has the tutorial behind him.
        foreach (var done in user.Regions[0].NormalLevels.Take(TutorialMissions)) done.IsCompleted = true;
        if (!weapon.Owned) weapon.Amount = 1;
        user.SelectedWeapon = weapon;
    }

    // A loaner mission plays its weapon of the day, the first repeatable mission its tutorial
    // weapon, and the tutorial missions come before the player may switch.
    private static bool Forced(LevelData level)
    {
        if (level.IsDaily) return true;
        var region = level.Region;
        if (region is null || region.Number != 0) return false;
        if (level.LevelType == LevelData.Type.Repetition)
            return region.SelectedRepetitionIndex == 0 && !global::App.BeTutorialRepetitionMissionWeapon;
        return region.NormalLevels.Take(TutorialMissions).Contains(level);
    }
}
