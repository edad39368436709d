using Engine;
using Engine.Content;
using Engine.Platform;
using Framework;

/// <summary>
/// The publisher library's language pack: a key=value text "Language/" + code, the code taken
/// from the device language on first use. Separate from the game's localization table.
/// </summary>
public static class ULanguageManager
{
    public const string configPath = "Language/";

    /// <summary>What a value writes for a line break.</summary>
    public const string NEWLINESTR = "/n";

    private static readonly RunSlot<Pack> _pack = new();

    private static Pack Current
    {
        get
        {
            if (_pack.Value is { } pack) return pack;
            pack = new Pack(ULanguageUtil.SystemLanguageToCode(PlatformServices.Device.SystemLanguage));
            _pack.Value = pack;
            LoadLocalConfig();
            return pack;
        }
    }

    /// <summary>The pack's code, such as "en" or "zh_Hans".</summary>
    public static string GetLang() => Current.LanguageCode;

    /// <summary>The whole pack text; empty without one.</summary>
    public static string GetText() => Current.Data?.Text ?? "";

    public static IReadOnlyDictionary<string, string> GetAll() => Current.Texts;

    public static int GetCount() => Current.Texts.Count;

    /// <summary>The key's text; empty, with an error logged, when the pack lacks it.</summary>
    public static string GetString(string key) => HasString(key) ? Current.Texts[key] : "";

    public static bool HasString(string key)
    {
        if (Current.Texts.ContainsKey(key)) return true;
        Log.Error("语言包中不包含字段:" + key);
        return false;
    }

    public static void AddString(string key, string value) => Current.Texts[key] = value;

    public static void RemoveString(string key)
    {
        if (!Current.Texts.Remove(key)) Log.Error("移除字段失败:" + key);
    }

    public static void SetLanguage(SystemLanguage language) => SetLanguage(ULanguageUtil.SystemLanguageToCode(language));

    public static void SetLanguage(string code)
    {
        Current.LanguageCode = code;
        LoadLocalConfig();
    }

    public static void Initialize() => LoadLocalConfig();

    /// <summary>Reads the pack of the current code again; a repeated key keeps its first text.</summary>
    public static void LoadLocalConfig()
    {
        var pack = Current;
        pack.Texts.Clear();
        pack.Data = Resources.Load<TextAsset>(configPath + pack.LanguageCode);
        if (pack.Data is null)
        {
            Log.Error("Resources/" + configPath + pack.LanguageCode + "配置文件加载失败！");
            return;
        }
        foreach (var line in pack.Data.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var split = line.IndexOf('=', StringComparison.Ordinal);
            if (split < 0) continue;
            var key = line[..split].Trim();
            var value = line[(split + 1)..].Replace(NEWLINESTR, "\n", StringComparison.Ordinal).Trim();
            if (!pack.Texts.TryAdd(key, value)) Log.Error("字段重复:" + key);
        }
    }

    private sealed class Pack(string languageCode)
    {
        public string LanguageCode { get; set; } = languageCode;

        public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

        public TextAsset? Data { get; set; }
    }
}
