/*
 * Turns a culture into a SystemLanguage by its two-letter language code, so regions fall together:
 * pt-BR and pt-PT both give Portuguese. Chinese is the exception, decided in From by the culture's
 * full name before the table is consulted. DesktopDeviceInfo passes in the current UI culture each
 * time its SystemLanguage is read, and a language with no entry comes out as Unknown.
 */
using System.Globalization;

namespace Engine.Platform;

/// <summary>Maps a .NET culture to the language the game's tables know.</summary>
internal static class CultureLanguage
{
    /// <summary>
    /// Several codes may share a value, as nb, nn and no do, but a code entered twice would not
    /// throw: the indexer form lets the later entry replace the earlier. An entry for zh would have
    /// no effect, since From returns before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> _byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage From(CultureInfo culture)
    {
        // The two-letter code is zh for both scripts, so it can't tell Traditional from
        // Simplified; the full name carries the script or region.
        if (culture.TwoLetterISOLanguageName.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var name = culture.Name;
            // zh-Hant matches by its script and zh-TW by its region, as a name need not hold both.
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase))
                return SystemLanguage.ChineseTraditional;
            // Only the bare name zh stays neutral; zh-CN and zh-Hans, like other names left here,
            // count as Simplified.
            return name.Equals("zh", StringComparison.OrdinalIgnoreCase) ? SystemLanguage.Chinese : SystemLanguage.ChineseSimplified;
        }
        // The invariant culture's code, iv, has no entry, so it yields Unknown rather than an
        // exception.
        return _byIsoCode.GetValueOrDefault(culture.TwoLetterISOLanguageName, SystemLanguage.Unknown);
    }
}
