/*
 * Holds one flag of the save tree as a single byte, written as 1 or 0 and read as true for
 * anything but 0.
 */
namespace Framework;

public sealed class SaveBool : SaveValue, IBinarizable
{
    public SaveBool()
    {
    }

    public SaveBool(bool value) => Value = value;

    public bool Value { get; set; }

    public override SaveValueType GetSaveValueType() => SaveValueType.Bool;

    public void ReadBinary(BinaryReader reader, KeyStore keyStore)
    {
        try
        {
            Value = reader.ReadByte() != 0;
        }
        catch (EndOfStreamException e)
        {
            SaveReading.LeafUnreadable(e, keyStore);
            // Set outright, as the instance may have held true before.
            Value = false;
        }
    }

    public void WriteBinary(BinaryWriter writer, KeyStore keyStore) => writer.Write((byte)(Value ? 1 : 0));

    public static implicit operator SaveBool(bool value) => new(value);

    /// <summary>
    /// Null converts to false, so casting an absent entry does not throw.
    /// </summary>
    public static implicit operator bool(SaveBool? value) => value is not null && value.Value;
}
