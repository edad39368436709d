/*
 * Decodes a PNG held in memory in stages. Decode walks the chunks, keeping header values and
 * palette and joining the compressed data, then inflates that into one buffer of rows, each led by
 * a filter byte. Unfilter rebuilds the true samples in place, with Paeth as one of its predictors,
 * and only after that can the samples be widened to RGBA.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.UI.Atlases;

/// <summary>
/// Reads 8-bit PNG pictures (grey, grey with alpha, RGB, RGBA and palette; not interlaced) into
/// RGBA pixels, so atlases can be built without a window. Anything else is refused with an
/// <see cref="InvalidDataException"/>.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] _signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static PixelImage Decode(ReadOnlySpan<byte> data)
    {
        if (data.Length < 8 || !data[..8].SequenceEqual(_signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, colorType = -1;
        byte[]? palette = null, paletteAlpha = null;
        using var compressed = new MemoryStream();
        var offset = 8;
        // Twelve bytes surround each body: length, type and checksum, four each. Fewer than that
        // cannot hold a chunk.
        while (offset + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data[offset..]);
            if (length < 0 || offset + 12 + length > data.Length) throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            var type = System.Text.Encoding.ASCII.GetString(data.Slice(offset + 4, 4));
            var body = data.Slice(offset + 8, length);
            offset += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    colorType = body[9];
                    if (body[8] != 8) throw new InvalidDataException($"PNG bit depth {body[8]} is not supported; save it with 8 bits per channel.");
                    if (body[12] != 0) throw new InvalidDataException("Interlaced PNG files are not supported.");
                    // The cast keeps the product from overflowing before the comparison. The limit
                    // also keeps later int sums in range: with four channels the row buffer needs
                    // at most 320 MiB.
                    if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) throw new InvalidDataException("The PNG picture size is out of range.");
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = body.ToArray();
                    break;
                case "IDAT":
                    // The compressed stream may be split between IDAT chunks at any byte, so the
                    // bodies are joined in file order and inflated as one.
                    compressed.Write(body);
                    break;
                case "IEND":
                    // Ends the loop, so bytes after IEND are not read.
                    offset = data.Length;
                    break;
            }
        }
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException("The PNG file has no header or an unknown colour type."),
        };
        if (colorType == 3 && palette is null) throw new InvalidDataException("A palette PNG has no palette.");

        var stride = width * channels;
        // One extra byte per row holds its filter: an RGB picture 3 pixels wide has a stride of 9
        // and rows 10 bytes apart.
        var raw = new byte[(stride + 1) * height];
        compressed.Position = 0;
        using (var inflater = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            var read = 0;
            // Read may return fewer bytes than asked for, so it repeats until the buffer is full.
            while (read < raw.Length)
            {
                var n = inflater.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("The PNG picture data is cut short.");
                read += n;
            }
        }
        Unfilter(raw, stride, height, channels);

        var image = new PixelImage(width, height);
        var pixels = image.Pixels;
        for (var y = 0; y < height; y++)
        {
            // Steps over the filter byte.
            var row = y * (stride + 1) + 1;
            for (var x = 0; x < width; x++)
            {
                var s = row + x * channels;
                var d = (y * width + x) * 4;
                switch (colorType)
                {
                    case 0:
                        pixels[d] = pixels[d + 1] = pixels[d + 2] = raw[s];
                        pixels[d + 3] = 255;
                        break;
                    case 2:
                        pixels[d] = raw[s];
                        pixels[d + 1] = raw[s + 1];
                        pixels[d + 2] = raw[s + 2];
                        pixels[d + 3] = 255;
                        break;
                    case 3:
                        var index = raw[s];
                        // Tests the last of the colour's three bytes: a 6-byte palette allows
                        // index 1 (byte 5) and refuses index 2 (byte 8).
                        if (index * 3 + 2 >= palette!.Length) throw new InvalidDataException("A PNG pixel names a colour past the palette.");
                        pixels[d] = palette[index * 3];
                        pixels[d + 1] = palette[index * 3 + 1];
                        pixels[d + 2] = palette[index * 3 + 2];
                        // The alpha table may be shorter than the palette; colours past its end
                        // are opaque.
                        pixels[d + 3] = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                        break;
                    case 4:
                        pixels[d] = pixels[d + 1] = pixels[d + 2] = raw[s];
                        pixels[d + 3] = raw[s + 1];
                        break;
                    default:
                        Array.Copy(raw, s, pixels, d, 4);
                        break;
                }
            }
        }
        return image;
    }

    /// <summary>
    /// Must run top to bottom and left to right, since each byte is rebuilt from neighbours that
    /// are already rebuilt. Neighbours outside the picture count as 0, and bpp is the distance in
    /// bytes to the same channel one pixel left.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            var prev = row - (stride + 1);
            for (var i = 0; i < stride; i++)
            {
                var at = row + 1 + i;
                int left = i >= bpp ? raw[at - bpp] : 0;
                int up = y > 0 ? raw[prev + 1 + i] : 0;
                int upLeft = y > 0 && i >= bpp ? raw[prev + 1 + i - bpp] : 0;
                // Sums wrap at 256, so 200 + 100 gives 44. The average is taken in int, before any
                // wrapping.
                raw[at] = filter switch
                {
                    0 => raw[at],
                    1 => (byte)(raw[at] + left),
                    2 => (byte)(raw[at] + up),
                    3 => (byte)(raw[at] + (left + up) / 2),
                    4 => (byte)(raw[at] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
            }
        }
    }

    /// <summary>
    /// Picks the neighbour (a left, b up, c up-left) nearest to a + b - c. For 10, 20, 12 the
    /// estimate is 18 and b wins. Ties go to a, then b; another order would decode wrong pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
