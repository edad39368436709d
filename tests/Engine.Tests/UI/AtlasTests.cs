/*
 * Checks atlases made in two ways: packed from drawn sprites by AtlasBuilder, and loaded by
 * AtlasRegistry from a folder of PNG files. The PNG files are encoded here byte by byte by Png and
 * Chunk, so the tests choose the colour type and row filter the reader meets. The registry is
 * static state, so it is cleared before and after each test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Maths;
using Engine.Storage;
using Engine.UI.Atlases;

namespace Engine.Tests.UI;

public class AtlasTests : IDisposable
{
    public AtlasTests() => AtlasRegistry.Clear();

    public void Dispose() => AtlasRegistry.Clear();

    [Fact]
    public void Packed_sprites_keep_their_pixels_and_do_not_overlap()
    {
        var builder = new AtlasBuilder();
        for (var i = 0; i < 6; i++)
        {
            var shade = i / 6f;
            // Sizes run from 10 x 30 to 45 x 15, so the packer has to place unequal shapes. Each
            // sprite is one flat colour of its own.
            builder.Draw("s" + i, 10 + i * 7, 30 - i * 3, p => p.Fill(new Color(shade, 1 - shade, 0.5f)));
        }
        var atlas = builder.Build("Test");

        var sprites = atlas.SpriteNames.Select(n => atlas.GetSprite(n)!).ToList();
        foreach (var a in sprites)
        {
            // In a flat sprite the centre and the corner match unless another sprite was drawn
            // over one of them.
            Assert.Equal(atlas.Page.GetPixel(a.X + a.Width / 2, a.Y + a.Height / 2), atlas.Page.GetPixel(a.X, a.Y));
            foreach (var b in sprites.Where(b => b != a))
                Assert.False(new Rect(a.X, a.Y, a.Width, a.Height).Overlaps(new Rect(b.X, b.Y, b.Width, b.Height)));
        }
        Assert.Null(atlas.GetSprite("S0")); // names are case-sensitive
    }

    [Fact]
    public void A_folder_of_pngs_becomes_an_atlas_with_borders_and_a_broken_file_is_left_out()
    {
        using var host = new Engine.Hosting.TestHost();
        var root = Path.Combine(host.DataDirectory, "content");
        var folder = Path.Combine(root, "UI", "Atlases", "Menu");
        Directory.CreateDirectory(folder);
        // Red is x * 100, giving 0, 100 and 200 across the row, which is where the 200 expected at
        // X + 2 comes from.
        File.WriteAllBytes(Path.Combine(folder, "frame.png"), Png(3, 2, (x, y) => (byte)(x * 100), colorType: 6));
        File.WriteAllBytes(Path.Combine(folder, "icon.png"), Png(2, 2, (x, y) => (byte)(y * 200), colorType: 2));
        File.WriteAllText(Path.Combine(folder, "broken.png"), "not a picture");
        File.WriteAllText(Path.Combine(folder, AtlasRegistry.BordersFile), "{\"frame\": [1, 0, 1, 0]}");
        // The content root is moved only now, after the files are in place, and the load below
        // resolves its folder against it.
        AppPaths.Configure(host.DataDirectory, root);
        using var capture = Engine.Log.Capture();

        // The result counts atlases, not pictures: the one folder is one atlas, and the broken
        // file does not make it fail.
        Assert.Equal(1, AtlasRegistry.LoadFolder(AtlasRegistry.ContentFolder));

        var atlas = AtlasRegistry.Get("Menu")!;
        Assert.Equal(["frame", "icon"], atlas.SpriteNames.Order());
        var frame = atlas.GetSprite("frame")!;
        Assert.Equal(new SpriteBorder(1, 0, 1, 0), frame.Border);
        Assert.Equal(200, atlas.Page.GetPixel(frame.X + 2, frame.Y).R8);
        Assert.True(capture.Contains(Engine.Diagnostics.LogLevel.Warning, "broken.png"));
    }

    /// <summary>An 8-bit PNG whose every channel is <paramref name="value"/>(x, y), rows filtered in turn with each filter type.</summary>
    private static byte[] Png(int width, int height, Func<int, int, byte> value, byte colorType)
    {
        // Colour type 6 is RGBA and 2 is RGB, so only the first has a fourth channel, which is
        // filled with 255 to make it opaque.
        var channels = colorType == 6 ? 4 : 3;
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            var row = new byte[width * channels];
            for (var x = 0; x < width; x++)
                for (var c = 0; c < channels; c++) row[x * channels + c] = c == 3 ? (byte)255 : value(x, y);
            // Filter 1 (left difference) on odd rows, none on even ones.
            var filter = (byte)(y % 2);
            raw.WriteByte(filter);
            // The first pixel has no left neighbour and is stored as it is. Later bytes hold the
            // difference from the same channel one pixel back, so reds of 0, 100, 200 become 0,
            // 100, 100. The cast wraps a negative difference modulo 256, which the reader's
            // addition undoes.
            for (var i = 0; i < row.Length; i++)
                raw.WriteByte(filter == 1 && i >= channels ? (byte)(row[i] - row[i - channels]) : row[i]);
        }
        var idat = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, because its last block and
        // trailer are written only then.
        using (var z = new ZLibStream(idat, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw.ToArray());

        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three bytes stay zero, which in a PNG header means deflate compression, the
        // standard set of row filters and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colorType;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length is big-endian and counts the body alone, without the type or the checksum.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        s.Write(length);
        s.Write(Encoding.ASCII.GetBytes(type));
        s.Write(body);
        s.Write(new byte[4]); // the reader does not check sums
    }
}
