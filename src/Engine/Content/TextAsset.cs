using System.Text;

namespace Engine.Content;

/// <summary>A built-in file read as raw bytes, or as UTF-8 text without its byte-order mark.</summary>
public sealed class TextAsset
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        _bytes = bytes;
    }

    /// <summary>The file name without folder and extension.</summary>
    public string Name { get; }

    public byte[] Bytes => _bytes;

    public string Text => _text ??= Decode(_bytes);

    private static string Decode(byte[] bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        var skip = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }
}
