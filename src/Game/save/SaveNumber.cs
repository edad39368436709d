/*
 * Keeps a number of a save tree as a double, whatever numeric type it came from, so its body is
 * always eight bytes. When an object is read, Instantiate makes an empty instance and ReadBinary
 * fills it. Conversions back to int and long, here and in SaveValue, share ToInt and ToLong.
 */
namespace Framework;

public sealed class SaveNumber : SaveValue, IBinarizable
{
    public SaveNumber()
    {
    }

    public SaveNumber(double value) => Value = value;

    public SaveNumber(int value) => Value = value;

    /// <summary>
    /// Beyond 2^53 a long may be rounded: 9007199254740993 is kept as 9007199254740992.
    /// </summary>
    public SaveNumber(long value) => Value = value;

    public SaveNumber(float value) => Value = value;

    public double Value { get; set; }

    public override SaveValueType GetSaveValueType() => SaveValueType.Number;

    public void ReadBinary(BinaryReader reader, KeyStore keyStore)
    {
        // A body cut short becomes 0 and marks the key store instead of throwing, so entries
        // already read survive.
        try
        {
            Value = reader.ReadDouble();
        }
        catch (EndOfStreamException e)
        {
            SaveReading.LeafUnreadable(e, keyStore);
            Value = 0;
        }
    }

    public void WriteBinary(BinaryWriter writer, KeyStore keyStore) => writer.Write(Value);

    public static implicit operator SaveNumber(double value) => new(value);

    public static implicit operator SaveNumber(int value) => new(value);

    public static implicit operator SaveNumber(long value) => new(value);

    public static implicit operator SaveNumber(float value) => new(value);

    public static explicit operator double(SaveNumber? value) => value?.Value ?? 0;

    public static explicit operator int(SaveNumber? value) => value is null ? 0 : ToInt(value.Value);

    public static explicit operator long(SaveNumber? value) => value is null ? 0 : ToLong(value.Value);

    /// <summary>
    /// Not saturated like the integer conversions: 1e300 becomes infinity.
    /// </summary>
    public static explicit operator float(SaveNumber? value) => value is null ? 0f : (float)value.Value;

    // Truncates toward zero and saturates, so a damaged or huge number never wraps around.
    internal static int ToInt(double value)
    {
        // NaN fails both comparisons below and would reach the cast.
        if (double.IsNaN(value)) return 0;
        // So 3e9 gives 2147483647, while -2.9 passes both limits and gives -2.
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    internal static long ToLong(double value)
    {
        if (double.IsNaN(value)) return 0;
        // long.MaxValue is not a double; 2^63 is the first double past it.
        if (value >= 9223372036854775808.0) return long.MaxValue;
        if (value <= long.MinValue) return long.MinValue;
        return (long)value;
    }
}
