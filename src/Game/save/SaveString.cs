/*
 * Keeps a text of a save tree as a length-prefixed string; null is written as "", so it reads back
 * as "".
 */
namespace Framework;

public sealed class SaveString : SaveValue, IBinarizable
{
    public SaveString()
    {
    }

    public SaveString(string? value) => Value = value;

    /// <summary>May hold null when built from a null string; it is written as "".</summary>
    public string? Value { get; set; } = "";

    public override SaveValueType GetSaveValueType() => SaveValueType.String;

    public void ReadBinary(BinaryReader reader, KeyStore keyStore)
    {
        if (!SaveReading.TryReadText(reader, out var text, out var failure))
        {
            // TryReadText sets failure whenever it returns false, so it is not null here.
            SaveReading.LeafUnreadable(failure!, keyStore);
            text = "";
        }
        Value = text;
    }

    public void WriteBinary(BinaryWriter writer, KeyStore keyStore) => writer.Write(Value ?? "");

    /// <summary>
    /// Null gives an instance, not a null reference, so SaveObject still writes the entry.
    /// </summary>
    public static implicit operator SaveString(string? value) => new(value);

    public static implicit operator string(SaveString? value) => value?.Value ?? "";
}
