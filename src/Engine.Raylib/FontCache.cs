using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineFont = Engine.Rendering.Font;
using RlFont = Raylib_cs.Font;

namespace Engine.Raylib;

/// <summary>
/// Loaded fonts per file and pixel size. A TrueType font only gets the glyphs it is asked for,
/// so each entry remembers the characters it holds and loads again with more when a text needs
/// new ones. A missing or unreadable file falls back to Raylib's built-in font, with one warning.
/// Widths for layout come from the glyphs' advances alone, read once per character and size, so
/// measuring a page of new text never rebuilds a font's texture for every character.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int FirstPrintable = 32;
    private const int LastAscii = 126;

    private readonly Dictionary<(string Path, int Size), Entry> _entries = [];
    private readonly Dictionary<string, byte[]?> _files = [];
    private readonly Dictionary<(string Path, int Size), Dictionary<int, float>> _advances = [];
    private readonly List<int> _missing = [];

    private sealed class Entry(RlFont font, SortedSet<int> codepoints)
    {
        public RlFont Font = font;
        public readonly SortedSet<int> Codepoints = codepoints;
    }

    /// <summary>The Raylib font that can draw every character of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public RlFont Get(EngineFont font, int size, string text)
    {
        font = font.For(text);
        var data = FileOf(font.Path);
        if (data is null) return Rl.GetFontDefault();
        size = Math.Clamp(size, 4, 256);
        if (!_entries.TryGetValue((font.Path, size), out var entry))
        {
            var codepoints = new SortedSet<int>(Enumerable.Range(FirstPrintable, LastAscii - FirstPrintable + 1));
            entry = new Entry(default, codepoints);
            AddCodepoints(entry, text);
            entry.Font = Load(data, size, entry.Codepoints);
            _entries[(font.Path, size)] = entry;
        }
        else if (AddCodepoints(entry, text))
        {
            // Texts drawn earlier this frame may still wait in Raylib's batch with the old glyph
            // texture; draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Rl.UnloadFont(entry.Font);
            entry.Font = Load(data, size, entry.Codepoints);
        }
        return entry.Font;
    }

    /// <summary>
    /// How wide <paramref name="text"/> (one line) is when drawn at <paramref name="size"/> pixels:
    /// the same sum of advances Raylib's text drawing moves by, at the font loaded for that size.
    /// </summary>
    public float Width(EngineFont font, float size, string text)
    {
        if (text.Length == 0 || size <= 0f) return 0f;
        font = font.For(text);
        var data = FileOf(font.Path);
        if (data is null) return Rl.MeasureTextEx(Rl.GetFontDefault(), text, size, 0).X;
        var pixels = Math.Clamp((int)MathF.Round(size), 4, 256);
        if (!_advances.TryGetValue((font.Path, pixels), out var advances)) _advances[(font.Path, pixels)] = advances = [];

        _missing.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            var c = Drawn(rune.Value);
            if (!advances.ContainsKey(c) && !_missing.Contains(c)) _missing.Add(c);
        }
        if (_missing.Count > 0) ReadAdvances(data, pixels, advances);

        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += advances[Drawn(rune.Value)];
        return width * size / pixels;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Rl.UnloadFont(entry.Font);
        _entries.Clear();
    }

    private static bool AddCodepoints(Entry entry, string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= FirstPrintable) added |= entry.Codepoints.Add(rune.Value);
        return added;
    }

    /// <summary>Control characters are not loaded; Raylib draws its question-mark glyph for them.</summary>
    private static int Drawn(int codepoint) => codepoint < FirstPrintable ? '?' : codepoint;

    private unsafe void ReadAdvances(byte[] data, int size, Dictionary<int, float> advances)
    {
        var codepoints = _missing.ToArray();
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Rl.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            for (var i = 0; i < codepoints.Length; i++)
            {
                // As Raylib steps along a line: the advance, or the glyph's own width when it has none.
                var g = glyphs is null ? default : glyphs[i];
                advances[codepoints[i]] = g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
            }
            if (glyphs is not null) Rl.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    private static RlFont Load(byte[] data, int size, SortedSet<int> codepoints)
    {
        var font = Rl.LoadFontFromMemory(".ttf", data, size, [.. codepoints], codepoints.Count);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private byte[]? FileOf(string path)
    {
        if (_files.TryGetValue(path, out var data)) return data;
        try
        {
            data = File.ReadAllBytes(path);
            if (TrueTypeCollection.IsCollection(data)) data = TrueTypeCollection.ExtractFace(data);
            if (data is null) Log.Warning($"The font file {path} is not a font this game can read; drawing with the built-in font.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The font file {path} is missing ({e.Message}); drawing with the built-in font.");
            data = null;
        }
        _files[path] = data;
        return data;
    }
}
