/*
 * Turns styled spans into lines by cutting them into tokens and placing these one after another.
 * Tokens yields words, single wide characters and breaks; Lines measures each token and ends the
 * line when it would not fit; Place splits a token too wide for a whole line. Append and EndLine
 * share the open line and its running width, which must change together.
 */
namespace Engine.UI.Text;

/// <summary>
/// Breaks styled text into lines no wider than a limit: at spaces, after any wide (CJK)
/// character, at line breaks, and inside a word only when the word alone is too wide.
/// </summary>
public static class TextLayout
{
    /// <param name="maxWidth">The widest a line may be; 0 or less for no limit.</param>
    public static List<TextLine> Lines(IReadOnlyList<TextSpan> spans, string font, float size, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<TextLine>();
        var line = new List<TextSpan>();
        var lineWidth = 0f;

        foreach (var (token, style, isBreak) in Tokens(spans))
        {
            if (isBreak)
            {
                EndLine();
                continue;
            }
            var width = measurer.Measure(font, size, token, style.Bold);
            // The width includes the token's trailing spaces. With a limit of 100 and 80 already
            // used, a token of 30 moves to the next line. An empty line is not ended, so an
            // oversized token goes straight to Place.
            if (maxWidth > 0f && lineWidth + width > maxWidth && line.Count > 0)
            {
                // Spaces at the end of a wrapped line take no room.
                var trimmed = token.TrimStart(' ');
                EndLine();
                // A token of spaces alone vanishes at the wrap instead of indenting the next line.
                if (trimmed.Length == 0) continue;
                Place(trimmed, style);
                continue;
            }
            Place(token, style);
        }
        // Empty input still gives one empty line, while "a\n" gives just the line "a", since the
        // break has already ended it.
        if (line.Count > 0 || lines.Count == 0) EndLine();
        return lines;

        void Place(string token, TextSpan style)
        {
            var width = measurer.Measure(font, size, token, style.Bold);
            if (maxWidth > 0f && width > maxWidth)
            {
                foreach (var c in token)
                {
                    var piece = c.ToString();
                    var w = measurer.Measure(font, size, piece, style.Bold);
                    // The count check lets a character wider than the limit have a line to itself,
                    // without an empty line before it.
                    if (lineWidth + w > maxWidth && line.Count > 0) EndLine();
                    Append(piece, style, w);
                }
                return;
            }
            Append(token, style, width);
        }

        void Append(string text, TextSpan style, float width)
        {
            // Neighbouring pieces of the same style join into one span, so a word split by
            // character does not leave one span per letter.
            if (line.Count > 0 && line[^1].Color == style.Color && line[^1].Bold == style.Bold)
                line[^1] = line[^1] with { Text = line[^1].Text + text };
            else line.Add(style with { Text = text });
            lineWidth += width;
        }

        void EndLine()
        {
            if (line.Count > 0 && line[^1].Text.EndsWith(' '))
            {
                var last = line[^1];
                var trimmed = last.Text.TrimEnd(' ');
                // Takes the trailing spaces back out of the running width, so the line reports the
                // width of the text it keeps.
                lineWidth -= measurer.Measure(font, size, last.Text[trimmed.Length..], last.Bold);
                if (trimmed.Length == 0) line.RemoveAt(line.Count - 1);
                else line[^1] = last with { Text = trimmed };
            }
            lines.Add(new TextLine(line.ToArray(), MathF.Max(0f, lineWidth)));
            line.Clear();
            lineWidth = 0f;
        }
    }

    /// <summary>Words with their trailing spaces, single wide characters, and line breaks.</summary>
    private static IEnumerable<(string Token, TextSpan Style, bool IsBreak)> Tokens(IReadOnlyList<TextSpan> spans)
    {
        // Tokens do not cross spans, so a word whose style changes midway can wrap at the change.
        foreach (var span in spans)
        {
            var start = 0;
            var text = span.Text;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if (c == '\n')
                {
                    if (i > start) yield return (text[start..i], span, false);
                    yield return (string.Empty, span, true);
                    start = i + 1;
                }
                else if (EstimatedTextMeasurer.IsWide(c))
                {
                    if (i > start) yield return (text[start..i], span, false);
                    yield return (c.ToString(), span, false);
                    start = i + 1;
                }
                else if (c == ' ' && (i + 1 == text.Length || text[i + 1] != ' '))
                {
                    // Reached at the last space of a run, so "ab  cd" gives "ab  " and then "cd".
                    yield return (text[start..(i + 1)], span, false);
                    start = i + 1;
                }
            }
            if (start < text.Length) yield return (text[start..], span, false);
        }
    }
}
