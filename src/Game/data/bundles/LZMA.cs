using Engine;
using Engine.Compression;

/// <summary>
/// The tools library's LZMA wrapper: streams with the 5 property bytes and the 8-byte
/// little-endian size in front, coded by the system's liblzma.
/// </summary>
public static class LZMA
{
    /// <summary>
    /// Decodes one stream; false (with the reason logged) when it is cut short, damaged or would
    /// decode to more than <paramref name="maxOutput"/> bytes, in which case the output holds junk.
    /// </summary>
    /// <exception cref="LzmaUnavailableException">liblzma is not installed.</exception>
    public static bool Decompress(Stream input, Stream output, long maxOutput = long.MaxValue)
    {
        try
        {
            LzmaLibrary.Default.Decode(input, output, maxOutput);
            return true;
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>Encodes the rest of the input; progress gets (bytes read, bytes written).</summary>
    /// <exception cref="LzmaUnavailableException">liblzma is not installed.</exception>
    public static void Compress(Stream input, Stream output, Action<long, long>? progress)
    {
        using var data = new MemoryStream();
        input.CopyTo(data);
        LzmaLibrary.Default.Encode(data.GetBuffer().AsSpan(0, (int)data.Length), output, progress);
    }

    /// <summary>The CRC-32 of a byte range.</summary>
    public static uint GetCRC(byte[] bytes, int offset, int count) => Crc32.Compute(bytes.AsSpan(offset, count));
}
