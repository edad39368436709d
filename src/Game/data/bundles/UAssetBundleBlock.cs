using System.Buffers.Binary;

/// <summary>
/// The updater's checked block: the payload stored byte-complemented, then the byte sum of the
/// stored bytes as 8 bytes little-endian.
/// </summary>
public static class UAssetBundleBlock
{
    public const int TrailerSize = 8;

    /// <summary>
    /// Checks the block and restores its payload in place; the payload is the block without its
    /// trailer. False for 8 bytes or fewer, or a sum that does not match.
    /// </summary>
    public static bool Open(byte[] block, out ulong sum)
    {
        sum = 0;
        if (block.Length <= TrailerSize) return false;
        var length = block.Length - TrailerSize;
        for (var i = 0; i < length; i++)
        {
            sum += block[i];
            block[i] = (byte)~block[i];
        }
        return sum == BinaryPrimitives.ReadUInt64LittleEndian(block.AsSpan(length));
    }

    /// <summary>The block that carries the payload.</summary>
    public static byte[] Make(ReadOnlySpan<byte> payload)
    {
        var block = new byte[payload.Length + TrailerSize];
        ulong sum = 0;
        for (var i = 0; i < payload.Length; i++)
        {
            block[i] = (byte)~payload[i];
            sum += block[i];
        }
        BinaryPrimitives.WriteUInt64LittleEndian(block.AsSpan(payload.Length), sum);
        return block;
    }

    /// <summary>The plain byte sum of a whole file, as a resource list's crc gives it.</summary>
    public static uint ByteSum(ReadOnlySpan<byte> bytes)
    {
        uint sum = 0;
        foreach (var b in bytes) sum += b;
        return sum;
    }
}
