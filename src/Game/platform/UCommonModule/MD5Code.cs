using System.Text;

namespace UCommonModule;

/// <summary>
/// A reversible text scrambler (despite its name, no hash): the UTF-8 bytes regrouped six bits at a
/// time, as Base64 does, each group written as one character of a run of 64 printable codes. It only
/// keeps values unreadable at a glance; anyone with the code can read them back.
/// </summary>
public static class MD5Code
{
    // '0': the 64 codes from here ('0' to 'o') are all printable ASCII.
    private const int StartCode = 48;

    public static string Encode(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var output = new char[(bytes.Length * 8 + 5) / 6];
        var count = 0;
        var i = 0;
        for (; i + 2 < bytes.Length; i += 3)
        {
            int a = bytes[i], b = bytes[i + 1], c = bytes[i + 2];
            output[count++] = Symbol(a >> 2);
            output[count++] = Symbol(((a & 3) << 4) | (b >> 4));
            output[count++] = Symbol(((b & 15) << 2) | (c >> 6));
            output[count++] = Symbol(c & 63);
        }
        var rest = bytes.Length - i;
        if (rest == 1)
        {
            output[count++] = Symbol(bytes[i] >> 2);
            output[count++] = Symbol((bytes[i] & 3) << 4);
        }
        else if (rest == 2)
        {
            int a = bytes[i], b = bytes[i + 1];
            output[count++] = Symbol(a >> 2);
            output[count++] = Symbol(((a & 3) << 4) | (b >> 4));
            output[count++] = Symbol((b & 15) << 2);
        }
        return new string(output);
    }

    /// <summary>
    /// Reverses <see cref="Encode"/>. Text it did not write never throws: every value wraps modulo 256
    /// and bytes that are not UTF-8 read as replacement characters.
    /// </summary>
    public static string Decode(string text)
    {
        var input = Encoding.UTF8.GetBytes(text);
        var values = new byte[input.Length];
        for (var k = 0; k < input.Length; k++) values[k] = unchecked((byte)(input[k] - StartCode));

        var output = new byte[input.Length * 3 / 4];
        var count = 0;
        var i = 0;
        for (; i + 3 < values.Length; i += 4)
        {
            int a = values[i], b = values[i + 1], c = values[i + 2], d = values[i + 3];
            output[count++] = unchecked((byte)((a << 2) + (b >> 4)));
            output[count++] = unchecked((byte)((b << 4) + (c >> 2)));
            output[count++] = unchecked((byte)((c << 6) + d));
        }
        var rest = values.Length - i;
        if (rest >= 2) output[count++] = unchecked((byte)((values[i] << 2) + (values[i + 1] >> 4)));
        if (rest == 3) output[count++] = unchecked((byte)((values[i + 1] << 4) + (values[i + 2] >> 2)));
        return Encoding.UTF8.GetString(output, 0, count);
    }

    private static char Symbol(int value) => (char)(StartCode + value);
}
