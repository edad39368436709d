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
        var b = reader.BaseStream.ReadByte();
        if (b < 0)
        {
            SaveReading.LeafUnreadable(new EndOfStreamException("The bool value is cut off by the end of the data."));
            Value = false;
            return;
        }
        Value = b != 0;
    }

    public void WriteBinary(BinaryWriter writer, KeyStore keyStore) => writer.Write((byte)(Value ? 1 : 0));

    public static implicit operator SaveBool(bool value) => new(value);

    public static implicit operator bool(SaveBool? value) => value is not null && value.Value;
}
