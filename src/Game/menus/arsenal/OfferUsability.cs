using Engine.UI;

namespace Menu;

/// <summary>
/// The line under a rifle on a one-time offer: the last special mission it can take on fully
/// upgraded, against the city the player has reached. Said only when that mission lies in a city
/// still ahead of him, where the offer's worth is not obvious.
/// </summary>
internal static class OfferUsability
{
    /// <summary>The line, or none when the weapon is not a rifle on offer or carries no further than the player has come.</summary>
    public static string? Line(WeaponData weapon, bool onOffer)
    {
        if (!onOffer || weapon.WeaponCategory != WeaponData.Category.SniperRifle || App.User is not { } user) return null;
        var last = weapon.LastUsableSpecOps();
        var region = last.Region?.Number ?? -1;
        if (region <= (user.Regions.Top?.Number ?? 0)) return null;
        return WeaponText.Format("OneTimeOfferWeaponUsability", region + 1, last.Number + 1)
            + "\n" + WeaponText.Format("OneTimeOfferCurrentCity", user.CurrentProgressTier);
    }

    /// <summary>Puts the line in <paramref name="label"/>, hidden when there is nothing to say.</summary>
    public static void Show(Label? label, WeaponData weapon, bool onOffer)
    {
        if (label is null) return;
        var line = Line(weapon, onOffer);
        label.SceneObject.SetActive(line is not null);
        if (line is not null) label.Text = line;
    }
}
