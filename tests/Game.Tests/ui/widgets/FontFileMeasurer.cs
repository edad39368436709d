using System.Buffers.Binary;
using Engine.UI.Text;
using EngineFont = Engine.Rendering.Font;

namespace Game.Tests.UI;

/// <summary>
/// Text widths read from the font files the window draws with, stepped the way its font loader
/// steps: each glyph's advance scaled to the whole pixel size and cut to whole pixels, then scaled
/// back to the asked size. Headless layouts then wrap and grow as the window's do, so a text that
/// fits here fits on screen. A font file that is missing measures with the engine's estimate.
/// </summary>
internal sealed class FontFileMeasurer : ITextMeasurer
{
    private readonly Dictionary<string, Face?> _faces = [];
    private readonly EstimatedTextMeasurer _estimate = new();

    public float Measure(string font, float size, string text, bool bold)
    {
        if (text.Length == 0 || size <= 0f) return 0f;
        var file = Resolve(font, bold).For(text);
        if (Load(file.Path) is not { } face) return _estimate.Measure(font, size, text, bold);
        var pixels = Math.Clamp((int)MathF.Round(size), 4, 256);
        var width = 0;
        foreach (var rune in text.EnumerateRunes()) width += face.Advance(rune.Value < 32 ? '?' : rune.Value, pixels);
        return width * size / pixels;
    }

    // The window's choice of face for a label's font name.
    private static EngineFont Resolve(string name, bool bold)
    {
        EngineFont[] known = [EngineFont.Sans, EngineFont.SansBold, EngineFont.Mono, EngineFont.Cjk];
        var font = Array.Find(known, f => string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase)) ?? EngineFont.Sans;
        return bold && font == EngineFont.Sans ? EngineFont.SansBold : font;
    }

    private Face? Load(string path)
    {
        if (_faces.TryGetValue(path, out var face)) return face;
        face = File.Exists(path) ? Face.Read(File.ReadAllBytes(path)) : null;
        _faces[path] = face;
        return face;
    }

    /// <summary>The parts of one TrueType face that widths need: the character map, the advances and the line height.</summary>
    private sealed class Face(byte[] data, int cmap, int hmtx, int metrics, int lineHeight)
    {
        private readonly Dictionary<(int Codepoint, int Pixels), int> _advances = [];

        public static Face? Read(byte[] data)
        {
            // A collection's first face; its table offsets count from the start of the file.
            var start = data.AsSpan(0, 4).SequenceEqual("ttcf"u8) ? (int)U32(data, 12) : 0;
            int tables = U16(data, start + 4);
            int cmap = 0, hmtx = 0, hhea = 0;
            for (var t = 0; t < tables; t++)
            {
                var record = start + 12 + t * 16;
                var offset = (int)U32(data, record + 8);
                switch (System.Text.Encoding.ASCII.GetString(data, record, 4))
                {
                    case "cmap": cmap = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "hhea": hhea = offset; break;
                }
            }
            if (cmap == 0 || hmtx == 0 || hhea == 0) return null;
            var lineHeight = (short)U16(data, hhea + 4) - (short)U16(data, hhea + 6);
            var unicode = UnicodeMap(data, cmap);
            return unicode < 0 ? null : new Face(data, unicode, hmtx, U16(data, hhea + 34), lineHeight);
        }

        public int Advance(int codepoint, int pixels)
        {
            if (_advances.TryGetValue((codepoint, pixels), out var advance)) return advance;
            var glyph = Glyph(codepoint);
            var units = U16(data, hmtx + 4 * Math.Min(glyph, metrics - 1));
            advance = (int)(units * ((float)pixels / lineHeight));
            _advances[(codepoint, pixels)] = advance;
            return advance;
        }

        // The format 4 subtable of the Windows Unicode map, which covers the characters the game shows.
        private static int UnicodeMap(byte[] data, int cmap)
        {
            int count = U16(data, cmap + 2);
            for (var i = 0; i < count; i++)
            {
                var record = cmap + 4 + i * 8;
                var offset = cmap + (int)U32(data, record + 4);
                if (U16(data, record) == 3 && U16(data, record + 2) == 1 && U16(data, offset) == 4) return offset;
            }
            return -1;
        }

        private int Glyph(int codepoint)
        {
            if (codepoint > 0xFFFF) return 0;
            var segments = U16(data, cmap + 6) / 2;
            var ends = cmap + 14;
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var ranges = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                if (codepoint > U16(data, ends + 2 * s)) continue;
                var first = U16(data, starts + 2 * s);
                if (codepoint < first) return 0;
                var delta = U16(data, deltas + 2 * s);
                var range = U16(data, ranges + 2 * s);
                if (range == 0) return (codepoint + delta) & 0xFFFF;
                var glyph = U16(data, ranges + 2 * s + range + 2 * (codepoint - first));
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        }
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
