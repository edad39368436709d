using Engine;
using Framework;

/// <summary>
/// The second UI system's own copy of the localization over the table "Localization_UGUI",
/// sharing the preference "Language", without the edition variants or the domestic language
/// rule. Nothing in the game reads it yet.
/// </summary>
public static class Localization_UGUI
{
    public const string LocalizationName = "Localization_UGUI";

    private static readonly RunSlot<LocalizationTables> _tables = new();

    private static LocalizationTables Tables => _tables.Value ??= new LocalizationTables(LocalizationName, gameTable: false);

    public static string language
    {
        get => Tables.Language;
        set => Tables.Language = value;
    }

    public static string[] knownLanguages => Tables.KnownLanguages;

    public static string Get(string key) => Tables.Get(key);

    public static bool Exists(string key) => Tables.Exists(key);
}
