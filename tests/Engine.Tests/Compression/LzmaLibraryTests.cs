/*
 * Checks LzmaLibrary by encoding bytes to a stream in memory and decoding them again, and Crc32 by
 * its known check value. Encode and Decode wrap the shared default library; the failure tests cut
 * or alter an encoded stream before they decode it.
 */
using System.Text;
using Engine.Compression;
using Xunit;

namespace Engine.Tests.Compression;

public class LzmaLibraryTests
{
    private static byte[] Encode(byte[] data)
    {
        using var output = new MemoryStream();
        LzmaLibrary.Default.Encode(data, output);
        return output.ToArray();
    }

    /// <summary>
    /// With no limit given the output is in effect unbounded; the tests for oversized streams pass
    /// one.
    /// </summary>
    private static byte[] Decode(byte[] stream, long maxOutput = long.MaxValue)
    {
        using var output = new MemoryStream();
        LzmaLibrary.Default.Decode(new MemoryStream(stream), output, maxOutput);
        return output.ToArray();
    }

    public static TheoryData<int> Sizes => new() { 0, 1, 1 << 20 };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Random_data_round_trips_behind_the_classic_header(int size)
    {
        var data = new byte[size];
        // The size is also the seed, so each case gets the same bytes on every run.
        new Random(size).NextBytes(data);

        var stream = Encode(data);

        // lc 3, lp 0, pb 2; an 8 MiB dictionary; the exact size, so no end marker is needed.
        Assert.Equal(0x5D, stream[0]);
        // Byte 0 packs the parameters as (pb * 5 + lp) * 9 + lc = 93 = 0x5D. The dictionary size
        // fills bytes 1 to 4 and the length bytes 5 to 12.
        Assert.Equal(1 << 23, BitConverter.ToInt32(stream, 1));
        Assert.Equal((ulong)size, BitConverter.ToUInt64(stream, 5));
        Assert.Equal(data, Decode(stream));
    }

    [Fact]
    public void Text_shrinks_and_comes_back()
    {
        var data = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("the quick brown fox ", 5000)));
        var stream = Encode(data);
        // 20 letters and spaces repeated 5000 times are 100,000 bytes, so the stream must stay
        // below 5000.
        Assert.True(stream.Length < data.Length / 20);
        Assert.Equal(data, Decode(stream));
    }

    /// <summary>
    /// 4 bytes are one short of the five property bytes, and 12 are one short of the whole 13-byte
    /// header.
    /// </summary>
    [Theory]
    [InlineData(4, "read encode_properties error.")]
    [InlineData(12, "read outSize error.")]
    public void A_header_cut_short_is_named(int length, string message)
    {
        var stream = Encode([1, 2, 3])[..length];
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => Decode(stream)).Message);
    }

    [Fact]
    public void Damaged_cut_or_oversized_streams_fail()
    {
        var data = new byte[100_000];
        new Random(7).NextBytes(data);
        var stream = Encode(data);

        Assert.Throws<InvalidDataException>(() => Decode(stream[..(stream.Length / 2)]));
        Assert.Throws<InvalidDataException>(() => Decode(stream, maxOutput: data.Length - 1));

        // A header that hides its size cannot slip past the bound either.
        var unknownSize = (byte[])stream.Clone();
        // A length field of all ones means that the size is unknown, so the decoder has to hold
        // the limit against what it really writes.
        for (var i = 5; i < 13; i++) unknownSize[i] = 0xFF;
        Assert.Throws<InvalidDataException>(() => Decode(unknownSize, maxOutput: 1000));
    }

    [Fact]
    public void A_missing_library_names_the_package_to_install()
    {
        // The constructor itself must fail, before any data is encoded or decoded.
        var error = Assert.Throws<LzmaUnavailableException>(() => new LzmaLibrary("liblzma-missing.so.5"));
        Assert.Contains("liblzma5", error.Message);
        Assert.Contains("liblzma-missing.so.5", error.Message);
    }

    [Fact]
    public void Crc32_matches_the_standard_check_value() =>
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
}
