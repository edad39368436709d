namespace Engine.Rendering;

/// <summary>
/// A TrueType font file. The backend loads the glyphs a text actually uses, per font and pixel
/// size; when the file is missing it draws with its built-in font and logs a warning once.
/// Texts with Chinese, Japanese or Korean characters are drawn with <see cref="Fallback"/>.
/// </summary>
public sealed class Font(string name, string path, Font? fallback = null)
{
    public const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";
    public const string CjkPath = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    /// <summary>Chinese and Latin in one face (a collection file; its first face is used).</summary>
    public static readonly Font Cjk = new("WenQuanYi Micro Hei", CjkPath);

    public static readonly Font Sans = new("DejaVu Sans", DejaVuFolder + "/DejaVuSans.ttf", Cjk);

    public static readonly Font SansBold = new("DejaVu Sans Bold", DejaVuFolder + "/DejaVuSans-Bold.ttf", Cjk);

    public static readonly Font Mono = new("DejaVu Sans Mono", DejaVuFolder + "/DejaVuSansMono.ttf", Cjk);

    public string Name { get; } = name;

    public string Path { get; } = path;

    public Font? Fallback { get; } = fallback;

    /// <summary>The font that draws <paramref name="text"/>: the fallback when the text has East Asian characters.</summary>
    public Font For(string text)
    {
        if (Fallback is null) return this;
        foreach (var rune in text.EnumerateRunes())
            if (IsEastAsian(rune.Value)) return Fallback;
        return this;
    }

    private static bool IsEastAsian(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    public override string ToString() => Name;
}
