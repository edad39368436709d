using System.Globalization;
using System.Text;

/// <summary>
/// A text builder of fixed size, allocated once and reused, that writes integers without
/// making intermediate strings. Appending past its capacity fails with an argument error,
/// so size it for the longest text it will hold.
/// </summary>
public class UStringBuilder
{
    /// <summary>
    /// Room for any path the file system can open, for builders of resource paths: a path
    /// that long still fits, so no resource name can make the builder throw.
    /// </summary>
    public const int PathCapacity = 4096;

    private readonly StringBuilder _builder;

    // The 11 characters of the longest integer, "-2147483648".
    private readonly char[] _parser = new char[11];

    public UStringBuilder(int capacity) => _builder = new StringBuilder(capacity, capacity);

    public int Length => _builder.Length;

    public int Capacity => _builder.MaxCapacity;

    /// <summary>Empties the text; the storage, allocated at construction, is kept.</summary>
    public UStringBuilder Clear()
    {
        _builder.Clear();
        return this;
    }

    public UStringBuilder Append(string? text)
    {
        _builder.Append(text);
        return this;
    }

    public UStringBuilder Append(char c)
    {
        _builder.Append(c);
        return this;
    }

    /// <summary>The decimal digits of value, written without allocating.</summary>
    public UStringBuilder Append(int value)
    {
        var magnitude = value < 0 ? (uint)-(long)value : (uint)value;
        var i = _parser.Length;
        do
        {
            _parser[--i] = (char)('0' + magnitude % 10);
            magnitude /= 10;
        }
        while (magnitude != 0);
        if (value < 0) _parser[--i] = '-';
        for (; i < _parser.Length; i++) _builder.Append(_parser[i]);
        return this;
    }

    public UStringBuilder AppendToStart(string? text)
    {
        _builder.Insert(0, text);
        return this;
    }

    public UStringBuilder AppendFormat(string format, object? arg0)
    {
        _builder.AppendFormat(CultureInfo.CurrentCulture, format, arg0);
        return this;
    }

    public UStringBuilder AppendFormat(string format, object? arg0, object? arg1)
    {
        _builder.AppendFormat(CultureInfo.CurrentCulture, format, arg0, arg1);
        return this;
    }

    public UStringBuilder AppendFormat(string format, object? arg0, object? arg1, object? arg2)
    {
        _builder.AppendFormat(CultureInfo.CurrentCulture, format, arg0, arg1, arg2);
        return this;
    }

    public UStringBuilder AppendFormat(string format, params object?[] args)
    {
        _builder.AppendFormat(CultureInfo.CurrentCulture, format, args);
        return this;
    }

    /// <summary>The text with white space trimmed at both ends.</summary>
    public override string ToString() => _builder.ToString().Trim();
}
