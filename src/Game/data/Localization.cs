/// <summary>
/// The text language. For now it only keeps the chosen language and finds texts in nothing, so
/// a key stands for its own text; the tables come with localization.
/// </summary>
public static class Localization
{
    private static readonly Framework.RunValue<string> _language = new("English");

    /// <summary>The name of the language texts are shown in.</summary>
    public static string language
    {
        get => _language.Value;
        set => _language.Value = value;
    }

    /// <summary>The text of a key in the current language; the key itself while there are no tables.</summary>
    public static string Get(string key) => key;
}
