using System.Globalization;

namespace Menu;

/// <summary>Localized formats filled with the values the weapon panels show, in the player's own number style.</summary>
internal static class WeaponText
{
    public static string Format(string key, params object?[] values) =>
        string.Format(CultureInfo.CurrentCulture, Localization.Get(key), values);
}
