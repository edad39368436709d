using Engine;
using Engine.Content;
using Engine.Storage;

/// <summary>
/// One localization table with its selected language: loading the comma-separated resource (or
/// the single-language fallback text), selecting a column, and looking keys up through their
/// variants. <see cref="Localization"/> and <see cref="Localization_UGUI"/> each keep one per run.
/// The game's own table (<paramref name="gameTable"/>) also tries the edition and billing variants,
/// turns any language but English into Chinese in the domestic editions, and lets a repeated key
/// replace the earlier row.
/// </summary>
internal sealed class LocalizationTables(string resourceName, bool gameTable)
{
    public const string LanguagePreference = "Language";
    public const string HeaderKey = "KEY";
    public const string DefaultLanguage = "English";
    public const string DomesticLanguage = "Chinese";
    public const string MobileSuffix = " Mobile";

    private Dictionary<string, string[]> _table = new(StringComparer.Ordinal);
    private Dictionary<string, string> _legacy = new(StringComparer.Ordinal);
    private string[]? _languages;
    private int _languageIndex = -1;
    private string? _language;
    private bool _hasBeenSet;

    /// <summary>Gives the bytes of a resource instead of the built-in resources; nothing in the game sets it.</summary>
    public Localization.LoadFunction? Loader { get; set; }

    public Dictionary<string, string[]> Table => _table;

    /// <summary>The table after the first-use selection; setting it marks the table as read when one is given.</summary>
    public Dictionary<string, string[]> Dictionary
    {
        get
        {
            EnsureSelected();
            return _table;
        }
        set
        {
            _table = value ?? new Dictionary<string, string[]>(StringComparer.Ordinal);
            _hasBeenSet = value is not null;
        }
    }

    public string[] KnownLanguages
    {
        get
        {
            if (!_hasBeenSet) Language = Preferences.GetString(LanguagePreference, DefaultLanguage);
            return _languages ?? [];
        }
    }

    public string Language
    {
        get
        {
            if (string.IsNullOrEmpty(_language))
            {
                var fallback = KnownLanguages is [var first, ..] ? first : DefaultLanguage;
                _language = Preferences.GetString(LanguagePreference, fallback);
                LoadAndSelect(_language);
            }
            return _language ?? "";
        }
        set
        {
            if (value == _language) return;
            _language = value;
            LoadAndSelect(value);
        }
    }

    public string Get(string key)
    {
        EnsureSelected();
        foreach (var candidate in Candidates(key))
        {
            if (_languageIndex >= 0 && _table.TryGetValue(candidate, out var values))
            {
                // A row without a text for this language counts as absent, so the next variant is tried.
                if (_languageIndex < values.Length) return values[_languageIndex];
                continue;
            }
            if (_legacy.TryGetValue(candidate, out var text)) return text;
        }
        return key;
    }

    /// <summary>The key or its " Mobile" variant has a row or a fallback text, with or without a text for this language.</summary>
    public bool Exists(string key)
    {
        EnsureSelected();
        var mobile = key + MobileSuffix;
        return _table.ContainsKey(mobile) || _legacy.ContainsKey(mobile) || _table.ContainsKey(key) || _legacy.ContainsKey(key);
    }

    /// <summary>Reads a comma-separated table in place of the current one; false without a header of two fields.</summary>
    public bool LoadCsv(byte[]? bytes)
    {
        if (bytes is null) return false;
        var reader = new LocalizationCsv(Decode(bytes));
        if (reader.ReadRow() is not { Count: >= 2 } header) return false;
        _table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        _languages = [.. header.Skip(1)];
        _table[HeaderKey] = [.. _languages];
        while (reader.ReadRow() is { } row) AddRow(row);
        return true;
    }

    /// <summary>Installs a single-language text for <paramref name="languageName"/> in place of the table's column.</summary>
    public void SetLegacy(string languageName, Dictionary<string, string> texts)
    {
        _language = languageName;
        Preferences.SetString(LanguagePreference, languageName);
        _legacy = texts;
        _hasBeenSet = false;
        _languageIndex = -1;
        _languages = [languageName];
        Announce();
    }

    private void EnsureSelected()
    {
        if (!_hasBeenSet) Language = Preferences.GetString(LanguagePreference, DefaultLanguage);
    }

    private IEnumerable<string> Candidates(string key)
    {
        yield return key + MobileSuffix;
        if (gameTable && IsDomesticEdition) yield return key + "IOS";
        if (gameTable && SDKInit.BeUseGoogleCharges) yield return key + "Google";
        yield return key;
    }

    private static bool IsDomesticEdition =>
        UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo;

    private bool LoadAndSelect(string value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            if (_table.Count == 0 && !LoadDictionary(value)) return false;
            if (SelectLanguage(value)) return true;
            if (_table.Count > 0)
            {
                KeepSelection(value);
                return false;
            }
        }
        if (_legacy.Count > 0) return true;
        _table = new Dictionary<string, string[]>(StringComparer.Ordinal);
        _legacy = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(value)) Preferences.DeleteKey(LanguagePreference);
        return false;
    }

    // A language the table lacks (a stale stored choice, say) must not blank every text for the
    // run: the column in use stays, or the table's first language is taken when none was chosen.
    private void KeepSelection(string missing)
    {
        var header = _table.GetValueOrDefault(HeaderKey) ?? [];
        if (_languageIndex >= 0 && _languageIndex < header.Length)
        {
            _language = header[_languageIndex];
            Log.Warning($"Localization: the table has no language '{missing}'; keeping {_language}");
            return;
        }
        Log.Warning($"Localization: the table has no language '{missing}'");
        if (header is [var first, ..]) SelectLanguage(first);
    }

    private bool LoadDictionary(string value)
    {
        byte[]? bytes = null;
        if (!_hasBeenSet)
        {
            bytes = LoadBytes(resourceName);
            _hasBeenSet = true;
        }
        if (LoadCsv(bytes)) return true;
        if (string.IsNullOrEmpty(value) || LoadBytes(value) is not { } legacy) return false;
        SetLegacy(value, LocalizationLegacyText.Parse(Decode(legacy)));
        return true;
    }

    private byte[]? LoadBytes(string name) => Loader is { } load ? load(name) : Resources.Load<TextAsset>(name)?.Bytes;

    private bool SelectLanguage(string language)
    {
        if (_table.Count == 0)
        {
            _languageIndex = -1;
            return false;
        }
        if (gameTable && IsDomesticEdition && language != DefaultLanguage) language = DomesticLanguage;
        var column = Array.IndexOf(_table.GetValueOrDefault(HeaderKey) ?? [], language);
        if (column < 0) return false;
        _legacy = new Dictionary<string, string>(StringComparer.Ordinal);
        _languageIndex = column;
        _language = language;
        Preferences.SetString(LanguagePreference, language);
        Announce();
        return true;
    }

    private void AddRow(List<string> row)
    {
        if (row.Count < 2 || row[0].Length == 0) return;
        var key = row[0];
        string[] values = [.. row.Skip(1)];
        if (gameTable)
        {
            if (_table.ContainsKey(key)) Log.Warning("Localization key '" + key + "' is already present");
            _table[key] = values;
        }
        else
        {
            try
            {
                _table.Add(key, values);
            }
            catch (ArgumentException e)
            {
                Log.Error("Unable to add '" + key + "' to the Localization dictionary.\n" + e.Message);
            }
        }
    }

    // Every localized label fetches its text again.
    private static void Announce() => Engine.UI.Localization.NotifyChanged();

    private static string Decode(byte[] bytes) => new TextAsset("", bytes).Text;
}
