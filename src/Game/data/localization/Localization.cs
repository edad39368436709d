using System.Globalization;
using Engine;
using Engine.Content;
using Framework;

/// <summary>
/// Every text the player reads, by key, from the table resource "Localization" (one column per
/// language). The language is selected on first use from the preference "Language"; a lookup tries
/// the key's " Mobile", domestic-edition ("IOS") and Google-billing ("Google") variants before the
/// key itself, so one table serves every edition. Each selection tells the interface's localized
/// labels to fetch their texts again.
/// </summary>
public static partial class Localization
{
    public const string LocalizationName = "Localization";

    private static readonly RunSlot<LocalizationTables> _tables = new();

    private static LocalizationTables Tables => _tables.Value ??= new LocalizationTables(LocalizationName, gameTable: true);

    /// <summary>Gives the bytes of a resource instead of the built-in resources; the game leaves it unset.</summary>
    public static LoadFunction? loadFunction
    {
        get => Tables.Loader;
        set => Tables.Loader = value;
    }

    /// <summary>The selected language's name, such as "English" or "Chinese".</summary>
    public static string language
    {
        get => Tables.Language;
        set => Tables.Language = value;
    }

    /// <summary>The table's language names, in column order; reading them loads the table.</summary>
    public static string[] knownLanguages => Tables.KnownLanguages;

    public static bool isActive => true;

    /// <summary>The table by key, the header under "KEY"; setting one replaces it.</summary>
    public static Dictionary<string, string[]> dictionary
    {
        get => Tables.Dictionary;
        set => Tables.Dictionary = value;
    }

    public static Dictionary<string, string[]> MDictionary => Tables.Table;

    /// <summary>Makes the interface's localized labels and the time texts follow this table.</summary>
    public static void ConnectInterface()
    {
        Engine.UI.Localization.Lookup = Get;
        Utils.CurrentLanguage = () => language;
    }

    /// <summary>The text of the key in the selected language; the key itself when there is none.</summary>
    public static string Get(string key) => Tables.Get(key);

    public static string Localize(string key) => Get(key);

    /// <summary>The key's text with the arguments put in, as the player's culture writes them.</summary>
    public static string Format(string key, params object?[] arguments) =>
        string.Format(CultureInfo.CurrentCulture, Get(key), arguments);

    /// <summary>The key (or its " Mobile" variant) is in the table, even without a text for this language.</summary>
    public static bool Exists(string key) => Tables.Exists(key);

    /// <summary>Reads a comma-separated table in place of the current one.</summary>
    public static bool LoadCSV(byte[] bytes) => Tables.LoadCsv(bytes);

    public static bool LoadCSV(TextAsset asset) => Tables.LoadCsv(asset.Bytes);

    /// <summary>Installs a single-language key=value text named after its language.</summary>
    public static void Load(TextAsset asset) => Set(asset.Name, asset.Bytes);

    public static void Set(string languageName, byte[] bytes) =>
        Set(languageName, LocalizationLegacyText.Parse(new TextAsset(languageName, bytes).Text));

    public static void Set(string languageName, Dictionary<string, string> texts) => Tables.SetLegacy(languageName, texts);
}
