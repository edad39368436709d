/// <summary>
/// Reads the rows of the localization table: lines end at a carriage return or a line feed,
/// control characters before a row are skipped, backslash-n becomes a line break, fields are split
/// at commas, and a quoted field may hold commas, doubled quotes and further lines.
/// </summary>
internal sealed class LocalizationCsv(string text)
{
    private readonly List<string> _fields = [];
    private int _offset;

    /// <summary>The next row's fields (a list reused by the next call), or null at the end of the data.</summary>
    public List<string>? ReadRow()
    {
        _fields.Clear();
        var insideQuotes = false;
        var line = "";
        var wordStart = 0;
        while (true)
        {
            // A quoted field still open continues on the next line, read as it is.
            var next = ReadLine(skipControlCharacters: !insideQuotes);
            if (next is null) return null;
            next = next.Replace("\\n", "\n", StringComparison.Ordinal);
            if (insideQuotes)
            {
                line += "\n" + next;
            }
            else
            {
                line = next;
                wordStart = 0;
            }

            for (var i = wordStart; i < line.Length; i++)
            {
                var ch = line[i];
                if (ch == ',')
                {
                    if (insideQuotes) continue;
                    _fields.Add(line[wordStart..i]);
                    wordStart = i + 1;
                }
                else if (ch == '"')
                {
                    if (!insideQuotes)
                    {
                        wordStart = i + 1;
                        insideQuotes = true;
                    }
                    else if (i + 1 >= line.Length)
                    {
                        _fields.Add(Unquote(line[wordStart..i]));
                        return _fields;
                    }
                    else if (line[i + 1] != '"')
                    {
                        // Anything but a comma after the closing quote leaves the field's start
                        // where it was, so that text comes once more as a field of its own.
                        _fields.Add(Unquote(line[wordStart..i]));
                        insideQuotes = false;
                        if (line[i + 1] == ',')
                        {
                            i++;
                            wordStart = i + 1;
                        }
                    }
                    else
                    {
                        i++;
                    }
                }
            }

            if (wordStart < line.Length)
            {
                if (insideQuotes) continue;
                _fields.Add(line[wordStart..]);
            }
            return _fields;
        }
    }

    private static string Unquote(string field) => field.Replace("\"\"", "\"", StringComparison.Ordinal);

    private string? ReadLine(bool skipControlCharacters)
    {
        if (skipControlCharacters)
            while (_offset < text.Length && text[_offset] < ' ') _offset++;
        if (_offset >= text.Length)
        {
            _offset = text.Length;
            return null;
        }
        var end = _offset;
        while (end < text.Length && text[end] is not ('\n' or '\r')) end++;
        var line = text[_offset..end];
        _offset = Math.Min(end + 1, text.Length);
        return line;
    }
}
