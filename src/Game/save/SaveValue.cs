namespace Framework;

/// <summary>
/// One node of a save tree. The explicit conversions never fail: a missing value or one of
/// another kind reads as false, 0 or "", so owners simply keep their defaults.
/// </summary>
public abstract class SaveValue
{
    // Only the five kinds of this assembly exist, so every value is also an IBinarizable.
    private protected SaveValue()
    {
    }

    public abstract SaveValueType GetSaveValueType();

    /// <summary>A new empty value for a kind byte, or null for a byte that names no kind.</summary>
    public static SaveValue? Instantiate(int type) => type switch
    {
        // Compared as a whole number: a narrowing cast would turn 257 into an object.
        (int)SaveValueType.Object => new SaveObject(),
        (int)SaveValueType.Array => new SaveArray(),
        (int)SaveValueType.String => new SaveString(),
        (int)SaveValueType.Number => new SaveNumber(),
        (int)SaveValueType.Bool => new SaveBool(),
        _ => null,
    };

    public static implicit operator SaveValue(bool value) => new SaveBool(value);

    public static implicit operator SaveValue(int value) => new SaveNumber(value);

    public static implicit operator SaveValue(long value) => new SaveNumber(value);

    public static implicit operator SaveValue(float value) => new SaveNumber(value);

    public static implicit operator SaveValue(string? value) => new SaveString(value);

    public static explicit operator bool(SaveValue? value) => value is SaveBool b && b.Value;

    public static explicit operator int(SaveValue? value) => value is SaveNumber n ? SaveNumber.ToInt(n.Value) : 0;

    public static explicit operator long(SaveValue? value) => value is SaveNumber n ? SaveNumber.ToLong(n.Value) : 0;

    public static explicit operator float(SaveValue? value) => value is SaveNumber n ? (float)n.Value : 0f;

    public static explicit operator string(SaveValue? value) => value is SaveString s ? s.Value ?? "" : "";
}
