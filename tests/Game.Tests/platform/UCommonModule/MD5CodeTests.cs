using System.Text;
using Xunit;

namespace Game.Tests.Platform;

public class MD5CodeTests
{
    // Byte counts 0..4 cover the empty text and the one-, two- and three-byte tails.
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 2)]
    [InlineData("ab", 3)]
    [InlineData("abc", 4)]
    [InlineData("abcd", 6)]
    [InlineData("é", 3)]
    [InlineData("中文", 8)]
    [InlineData("🎯", 6)]
    [InlineData("imei 0123 中文 🎯 \"quoted\"\n", -1)]
    public void Encode_then_decode_gives_the_text_back(string text, int encodedLength)
    {
        var encoded = UCommonModule.MD5Code.Encode(text);

        Assert.Equal(text, UCommonModule.MD5Code.Decode(encoded));
        if (encodedLength >= 0) Assert.Equal(encodedLength, encoded.Length);
    }

    [Fact]
    public void Every_character_comes_from_one_run_of_64_printable_codes()
    {
        var all = new byte[192];
        for (var i = 0; i < all.Length; i++) all[i] = (byte)i;
        // Every 6-bit value occurs in these bytes, so the output shows the whole alphabet.
        var encoded = UCommonModule.MD5Code.Encode(Encoding.Latin1.GetString(all) + "\u00ff\u00fe");

        var codes = encoded.Distinct().Order().ToArray();
        Assert.Equal(64, codes.Length);
        Assert.Equal(63, codes[^1] - codes[0]);
        Assert.All(codes, c => Assert.InRange(c, '!', '~'));
    }

    [Theory]
    [InlineData("\u0001\u0002~~")]
    [InlineData("not scrambled at all")]
    [InlineData("中")]
    public void Foreign_text_decodes_without_throwing(string text) =>
        Assert.NotNull(UCommonModule.MD5Code.Decode(text));

    [Fact]
    public void Bytes_that_are_not_utf8_read_as_replacement_characters()
    {
        // "~~~~" wraps to the bytes 60, 243, 206: a '<' then a broken sequence.
        var decoded = UCommonModule.MD5Code.Decode("~~~~");

        Assert.StartsWith("<", decoded, StringComparison.Ordinal);
        Assert.Contains('\uFFFD', decoded);
    }
}
