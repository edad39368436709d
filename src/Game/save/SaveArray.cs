/*
 * An ordered list of save values, stored as a count followed by a kind byte and a body for each
 * item. The array handles the kind bytes while each item reads or writes its own body, and the
 * document's one KeyStore is passed down so key references and nesting depth span the whole tree.
 */
using System.Collections;

namespace Framework;

public sealed class SaveArray : SaveValue, IBinarizable, IEnumerable<SaveValue?>
{
    private readonly List<SaveValue?> _items = [];

    public override SaveValueType GetSaveValueType() => SaveValueType.Array;

    public int Count => _items.Count;

    public SaveValue? this[int index] => _items[index];

    public void Add(SaveValue? value) => _items.Add(value);

    /// <summary>The comment documents the call site only; it never reaches the file.</summary>
    public void Add(SaveValue? value, string comment) => _items.Add(value);

    public void ReadBinary(BinaryReader reader, KeyStore keyStore)
    {
        keyStore.EnterForReading();
        var count = SaveReading.ReadCount(reader, "array");
        for (var i = 0; i < count; i++)
        {
            var kind = SaveReading.TryReadKind(reader);
            // A negative kind ends the list early, keeping the items read so far.
            if (kind < 0) break;
            if (Instantiate(kind) is not { } value) continue;
            ((IBinarizable)value).ReadBinary(reader, keyStore);
            _items.Add(value);
        }
        keyStore.Leave();
    }

    public void WriteBinary(BinaryWriter writer, KeyStore keyStore)
    {
        keyStore.EnterForWriting();
        // Nulls are left out of both count and body, so [a, null, b] writes 2 and b reads back at
        // index 1.
        var count = 0;
        foreach (var value in _items)
            if (value is not null) count++;
        writer.Write(count);
        foreach (var value in _items)
        {
            if (value is null) continue;
            writer.Write((byte)value.GetSaveValueType());
            ((IBinarizable)value).WriteBinary(writer, keyStore);
        }
        keyStore.Leave();
    }

    public IEnumerator<SaveValue?> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
