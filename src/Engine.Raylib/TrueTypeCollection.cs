using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// Takes one face out of a TrueType collection (.ttc) as a plain font file, because Raylib's
/// font loader reads only the font at the start of its data. Table offsets in a collection
/// count from the start of the whole file, so the tables are copied and the offsets rewritten.
/// </summary>
internal static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8);

    /// <summary>The face at <paramref name="index"/> as a standalone font; null when the data is not a well-formed collection.</summary>
    public static byte[]? ExtractFace(ReadOnlySpan<byte> data, int index = 0)
    {
        if (!IsCollection(data)) return null;
        var faces = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (index < 0 || index >= faces || data.Length < 12 + (index + 1) * 4) return null;
        var start = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(12 + index * 4)..]);
        if (start < 0 || start + 12 > data.Length) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        var directoryEnd = start + 12 + tables * 16;
        if (directoryEnd > data.Length) return null;

        var headerSize = 12 + tables * 16;
        var size = headerSize;
        for (var t = 0; t < tables; t++)
        {
            var record = data.Slice(start + 12 + t * 16, 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + (long)length > data.Length) return null;
            size += (int)((length + 3) & ~3u);
        }

        var font = new byte[size];
        data.Slice(start, 12).CopyTo(font);
        var write = headerSize;
        for (var t = 0; t < tables; t++)
        {
            var record = data.Slice(start + 12 + t * 16, 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            var target = font.AsSpan(12 + t * 16, 16);
            record.CopyTo(target);
            BinaryPrimitives.WriteUInt32BigEndian(target[8..], (uint)write);
            data.Slice(offset, length).CopyTo(font.AsSpan(write));
            write += (length + 3) & ~3;
        }
        return font;
    }
}
