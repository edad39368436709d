/*
 * Checksums a whole span in one call, with one table lookup per byte, from 256 entries built once
 * when the type is initialized.
 */
namespace Engine.Compression;

/// <summary>The common CRC-32 (reflected polynomial 0xEDB88320, as zip and PNG use it).</summary>
public static class Crc32
{
    private static readonly uint[] _table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data) crc = _table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        // Empty data gives 0, because the untouched all-ones start value inverts to zero.
        return ~crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
