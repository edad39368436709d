/*
 * Builds a small TrueType collection in memory and checks that TrueTypeCollection recognises it
 * and cuts single faces out of it. Collection writes the bytes and Tables reads an extracted face
 * back by following its own table offsets, so wrong offsets show up as wrong text. The table
 * contents are plain ASCII words rather than real font data.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Raylib;

namespace Desktop.Tests;

public class TrueTypeCollectionTests
{
    /// <summary>A collection of two faces whose table offsets count from the start of the file, as in a real .ttc.</summary>
    private static byte[] Collection(params (string Tag, string Content)[][] faces)
    {
        var data = new List<byte>();
        void U32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32BigEndian(b, v); data.AddRange(b); }
        void U16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16BigEndian(b, v); data.AddRange(b); }

        data.AddRange("ttcf"u8.ToArray());
        U32(0x00010000);
        U32((uint)faces.Length);
        // Neither the face offsets nor the table offsets are known yet, so zeros hold their places
        // until the second pass. With the test's two faces the headers start at 20 and 64, and the
        // table data at 124.
        var offsetSlots = data.Count;
        foreach (var _ in faces) U32(0);

        var tableBytes = faces.Select(f => f.Select(t => Encoding.ASCII.GetBytes(t.Content)).ToArray()).ToArray();
        var headers = new List<int>();
        foreach (var face in faces)
        {
            headers.Add(data.Count);
            U32(0x00010000);
            U16((ushort)face.Length);
            U16(0); U16(0); U16(0);
            foreach (var _ in face) { U32(0); U32(0); U32(0); U32(0); }
        }
        for (var f = 0; f < faces.Length; f++)
        {
            // The span is taken afresh for each write because adding to the list can move its
            // storage and leave an older span pointing at the old array.
            BinaryPrimitives.WriteUInt32BigEndian(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(data).Slice(offsetSlots + f * 4), (uint)headers[f]);
            for (var t = 0; t < faces[f].Length; t++)
            {
                var offset = data.Count;
                // Padding keeps each table on a four-byte boundary, but the record stores the
                // unpadded length: "first face map" takes 14 bytes from 124, and the next table
                // starts at 140.
                data.AddRange(tableBytes[f][t]);
                while (data.Count % 4 != 0) data.Add(0);
                // A record is 16 bytes after the face's 12-byte header: tag, checksum, offset,
                // length. The checksum stays zero.
                var record = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(data).Slice(headers[f] + 12 + t * 16, 16);
                Encoding.ASCII.GetBytes(faces[f][t].Tag).CopyTo(record);
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tableBytes[f][t].Length);
            }
        }
        return [.. data];
    }

    /// <summary>
    /// Offsets are taken from the start of the given array, so this reads a font standing alone; a
    /// repeated tag would keep its last table.
    /// </summary>
    private static Dictionary<string, string> Tables(byte[] font)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new Dictionary<string, string>();
        for (var t = 0; t < count; t++)
        {
            var record = font.AsSpan(12 + t * 16, 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            tables[Encoding.ASCII.GetString(record[..4])] = Encoding.ASCII.GetString(font, offset, length);
        }
        return tables;
    }

    [Fact]
    public void A_face_taken_out_of_a_collection_finds_its_own_tables_at_the_rewritten_offsets()
    {
        var collection = Collection(
            [("cmap", "first face map"), ("glyf", "first glyphs")],
            [("cmap", "second"), ("glyf", "second face glyphs!"), ("head", "hd")]);

        Assert.True(TrueTypeCollection.IsCollection(collection));
        Assert.Equal(new Dictionary<string, string> { ["cmap"] = "first face map", ["glyf"] = "first glyphs" }, Tables(TrueTypeCollection.ExtractFace(collection, 0)!));
        Assert.Equal("second face glyphs!", Tables(TrueTypeCollection.ExtractFace(collection, 1)!)["glyf"]);
        // The collection holds faces 0 and 1 only, so index 2 is out of range.
        Assert.Null(TrueTypeCollection.ExtractFace(collection, 2));
        // Forty bytes end inside the first face's first table record, which runs from 32 to 47.
        Assert.Null(TrueTypeCollection.ExtractFace(collection.AsSpan(0, 40)));
        Assert.False(TrueTypeCollection.IsCollection("\0\u0001\0\0 a plain font"u8));
    }
}
