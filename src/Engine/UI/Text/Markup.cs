/*
 * Splits label text into styled spans, or strips its tags, in one left-to-right scan. Parse and
 * Strip both ask TryTag at each '[', so they agree on what counts as a tag, and whatever it
 * rejects stays as plain text. Parse carries a stack of colours and one bold flag from tag to tag.
 */
using System.Text;
using Engine.Maths;

namespace Engine.UI.Text;

/// <summary>
/// Inline markup in label texts: "[rrggbb]" (or "[rrggbbaa]") starts a colour and "[-]" goes back
/// to the one before; "[b]" and "[/b]" start and end bold. Anything else in brackets is text.
/// </summary>
public static class Markup
{
    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        var bold = false;
        var current = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '[' && TryTag(text, i, out var length, out var tag))
            {
                // The text gathered so far belongs to the style before this tag, so it must become
                // a span before the colour or bold changes.
                Flush();
                switch (tag)
                {
                    case Tag.Bold: bold = true; break;
                    case Tag.EndBold: bold = false; break;
                    case Tag.Pop:
                        // A "[-]" with no colour open is still removed from the text but changes
                        // nothing.
                        if (colors.Count > 0) colors.Pop();
                        break;
                    default:
                        // TryTag has already parsed these digits, so the result is not null here.
                        // For "[ff0000]" length is 8, and dropping the two brackets leaves 6
                        // digits.
                        colors.Push(Color.FromHex(text.Substring(i + 1, length - 2))!.Value);
                        break;
                }
                i += length - 1;
                continue;
            }
            current.Append(text[i]);
        }
        Flush();
        return spans;

        void Flush()
        {
            if (current.Length == 0) return;
            spans.Add(new TextSpan(current.ToString(), colors.Count > 0 ? colors.Peek() : null, bold));
            current.Clear();
        }
    }

    /// <summary>The text with every markup tag taken out.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '[' && TryTag(text, i, out var length, out _))
            {
                i += length - 1;
                continue;
            }
            result.Append(text[i]);
        }
        return result.ToString();
    }

    private enum Tag
    {
        Color,
        Pop,
        Bold,
        EndBold,
    }

    private static bool TryTag(string text, int start, out int length, out Tag tag)
    {
        length = 0;
        tag = Tag.Color;
        var end = text.IndexOf(']', start + 1);
        // The longest tag, eight digits in brackets, has end - start of exactly 9.
        if (end < 0 || end - start > 9) return false;
        var inner = text.Substring(start + 1, end - start - 1);
        length = end - start + 1;
        switch (inner)
        {
            case "-": tag = Tag.Pop; return true;
            case "b": tag = Tag.Bold; return true;
            case "/b": tag = Tag.EndBold; return true;
        }
        return inner.Length is 6 or 8 && Color.FromHex(inner) is not null;
    }
}
