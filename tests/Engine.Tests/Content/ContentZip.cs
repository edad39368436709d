/*
 * Builds zip archives and a small PNG as byte arrays in memory, and hashes bytes to lowercase hex.
 * Make and Png work apart from each other and keep nothing between calls. Png compresses its raw
 * rows, then has Chunk frame each part, and Chunk takes its checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Engine.Tests.Content;

/// <summary>Small archives and pictures made in memory for the content tests.</summary>
public static class ContentZip
{
    public static byte[] Make(params (string Name, byte[] Bytes)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive is disposed before ToArray because disposal writes the zip's central
        // directory; leaveOpen keeps the memory stream usable afterwards.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        return memory.ToArray();
    }

    public static string Sha256(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>A 2x2 RGBA picture: red, green on the top row, blue, white below.</summary>
    public static byte[] Png()
    {
        // Each row is filter byte 0 plus two RGBA pixels, 1 + 2 * 4 = 9 bytes, so two rows take
        // 18.
        byte[] raw = [0, 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 0, 255, 255, 255, 255, 255, 255];
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 2);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 2);
        // Bit depth 8 and colour type 6 mean RGBA; the three bytes left at zero select standard
        // compression, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        png.Write(length);
        // The checksum covers type and body but not the length, so those two are joined first.
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var i = 0; i < 8; i++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
