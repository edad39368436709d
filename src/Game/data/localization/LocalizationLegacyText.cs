/// <summary>
/// The single-language text the localization falls back to without its table: "key = value"
/// lines, "//" comments, backslash-n for a line break in a value; a later line wins.
/// </summary>
internal static class LocalizationLegacyText
{
    public static Dictionary<string, string> Parse(string text)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split(['\r', '\n']))
        {
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            var parts = line.Split('=', 2, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2) continue;
            texts[parts[0].Trim()] = parts[1].Trim().Replace("\\n", "\n", StringComparison.Ordinal);
        }
        return texts;
    }
}
