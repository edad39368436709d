using System.Collections;

namespace Framework;

/// <summary>String-keyed values in the order their keys were first added; there is no removal.</summary>
public sealed class SaveObject : SaveValue, IBinarizable, IEnumerable<KeyValuePair<string, SaveValue?>>
{
    private readonly OrderedDictionary<string, SaveValue?> _items = new(StringComparer.Ordinal);

    public override SaveValueType GetSaveValueType() => SaveValueType.Object;

    /// <summary>The value under a key, or null when absent. Setting replaces in place.</summary>
    public SaveValue? this[string key]
    {
        get => _items.GetValueOrDefault(key);
        set => _items[key] = value;
    }

    /// <summary>An enumeration value stands for its member name, never its number.</summary>
    public SaveValue? this[Enum key]
    {
        get => this[key.ToString()];
        set => this[key.ToString()] = value;
    }

    /// <summary>The comment documents the call site only; it never reaches the file.</summary>
    public SaveValue? this[string key, string comment]
    {
        set => this[key] = value;
    }

    public SaveValue? this[Enum key, string comment]
    {
        set => this[key] = value;
    }

    public bool Has(string key) => _items.ContainsKey(key);

    public bool Has(Enum key) => Has(key.ToString());

    public SaveValue? Get(string key, SaveValue? defaultValue) =>
        _items.TryGetValue(key, out var value) ? value : defaultValue;

    public SaveValue? Get(Enum key, SaveValue? defaultValue) => Get(key.ToString(), defaultValue);

    public void ReadBinary(BinaryReader reader, KeyStore keyStore)
    {
        keyStore.EnterForReading();
        var count = SaveReading.ReadCount(reader, "object");
        for (var i = 0; i < count; i++)
        {
            // A key that cannot be read or is blank ends the object; what was read stays.
            if (!SaveReading.TryReadText(reader, out var text, out _)) break;
            var key = keyStore.Get(text).Trim();
            if (key.Length == 0) break;

            var kind = SaveReading.TryReadKind(reader);
            if (kind < 0)
                throw new SaveDataDamagedException($"The kind of entry \"{key}\" is cut off by the end of the data.");
            // An unknown kind carries no length, so its body cannot be skipped: the next bytes are read as the next key.
            if (Instantiate(kind) is not { } value) continue;
            ((IBinarizable)value).ReadBinary(reader, keyStore);
            _items[key] = value;
        }
        keyStore.Leave();
    }

    public void WriteBinary(BinaryWriter writer, KeyStore keyStore)
    {
        keyStore.EnterForWriting();
        var count = 0;
        foreach (var (_, value) in _items)
            if (value is not null) count++;
        writer.Write(count);
        foreach (var (key, value) in _items)
        {
            if (value is null) continue;
            writer.Write(keyStore.Add(key));
            writer.Write((byte)value.GetSaveValueType());
            ((IBinarizable)value).WriteBinary(writer, keyStore);
        }
        keyStore.Leave();
    }

    /// <summary>The object's body alone, base-64 encoded.</summary>
    public string ToBase64String()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            WriteBinary(writer, new KeyStore());
        return Convert.ToBase64String(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>Null for an empty text, else the object read from the decoded body.</summary>
    public static SaveObject? FromBase64String(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        using var reader = new BinaryReader(new MemoryStream(Convert.FromBase64String(text)));
        var result = new SaveObject();
        result.ReadBinary(reader, new KeyStore());
        return result;
    }

    public IEnumerator<KeyValuePair<string, SaveValue?>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
