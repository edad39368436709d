using System.Globalization;

namespace GameScreen;

/// <summary>
/// The briefing's line naming the weapon classes a mission lets in, by the arsenal's own category
/// names, so the player knows before Start what to take.
/// </summary>
public static class AllowedWeaponsLine
{
    /// <summary>The line for <paramref name="allowed"/>; empty when the mission lets every weapon in.</summary>
    public static string For(IReadOnlyList<WeaponData.Category> allowed)
    {
        if (allowed.Count == 0) return "";
        var names = allowed.Distinct().Select(category => Localization.Get(Key(category)));
        return string.Format(CultureInfo.CurrentCulture, Localization.Get("BriefingAllowedWeapons"),
            string.Join(Localization.Get("BriefingAllowedWeaponsJoin"), names));
    }

    // The launchers and other special weapons carry no class of their own, as in the arsenal.
    private static string Key(WeaponData.Category category) => category switch
    {
        WeaponData.Category.SniperRifle => "CategorySniperRifle",
        WeaponData.Category.AssaultRifle => "CategoryAssaultRifle",
        WeaponData.Category.Shotgun => "CategoryShotgun",
        WeaponData.Category.Pistol => "CategoryPistol",
        _ => "CategorySpecial",
    };
}
