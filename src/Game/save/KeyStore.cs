using System.Globalization;

namespace Framework;

/// <summary>
/// The table of object keys of one document being written or read: a key seen before is written
/// as "$" and its position. One table spans the root and every nested object, in write order.
/// It also tracks nesting depth, so a cyclic tree or a hostile file cannot overflow the stack.
/// </summary>
public sealed class KeyStore
{
    /// <summary>Far deeper than any saved section; the game's trees are a handful of levels.</summary>
    public const int MaxDepth = 256;

    private readonly List<string> _keys = [];
    private readonly Dictionary<string, int> _positions = new(StringComparer.Ordinal);
    private int _depth;

    /// <summary>Whether a value of the document read could not be read and kept its default.</summary>
    public bool LeafLost { get; set; }

    /// <summary>The text to write for a key.</summary>
    public string Add(string key)
    {
        if (_positions.TryGetValue(key, out var position))
            return "$" + position.ToString(CultureInfo.InvariantCulture);
        _positions.Add(key, _keys.Count);
        _keys.Add(key);
        return key;
    }

    /// <summary>The key meant by a text read; a back-reference outside the table is damage.</summary>
    public string Get(string text)
    {
        if (text.Length > 1 && text[0] == '$'
            && int.TryParse(text.AsSpan(1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var position)
            && position != -1)
        {
            if ((uint)position >= (uint)_keys.Count)
                throw new SaveDataDamagedException($"The key reference \"{text}\" is outside the {_keys.Count} keys read so far.");
            return _keys[position];
        }
        if (_positions.TryAdd(text, _keys.Count))
            _keys.Add(text);
        return text;
    }

    internal void EnterForReading()
    {
        if (++_depth > MaxDepth)
            throw new SaveDataDamagedException($"The tree is nested deeper than {MaxDepth} levels.");
    }

    internal void EnterForWriting()
    {
        if (++_depth > MaxDepth)
            throw new InvalidOperationException($"A save tree is nested deeper than {MaxDepth} levels; it probably contains itself.");
    }

    internal void Leave() => _depth--;
}
