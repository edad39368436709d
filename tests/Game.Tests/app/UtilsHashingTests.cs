/*
 * Checks the hash helpers of Utils against published test vectors and pins down how each treats
 * text outside ASCII. Each vector pairs an input with its digest in lowercase hex, and the
 * comparison is exact, so a change of letter case or separators fails as surely as a wrong digest.
 */
namespace Game.Tests.App;

public class UtilsHashingTests
{
    private const string Fox = "The quick brown fox jumps over the lazy dog";

    [Theory]
    [InlineData("", "da39a3ee5e6b4b0d3255bfef95601890afd80709")]
    [InlineData("abc", "a9993e364706816aba3e25717850c26c9cd0d89d")]
    [InlineData(Fox, "2fd4e1c67a2d28fced849ee1bb76e7391b93eb12")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "84983e441c3bd26ebaae4aa1f95129e5e54670f1")]
    public void Sha1_matches_the_standard_vectors(string text, string hex) =>
        Assert.Equal(hex, Utils.CalculateSha1Hash(text));

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData(Fox, "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5_matches_the_standard_vectors(string text, string hex) =>
        Assert.Equal(hex, Utils.CalculateMD5Hash(text));

    [Theory]
    [InlineData("what do ya want for nothing?", "Jefe", "effcdf6ae5eb2fa2d27416d5f184df9c259a7c79")]
    [InlineData(Fox, "key", "de7c9b85b8b78aa6bc8a7a36f70a90701c9db4d9")]
    [InlineData("", "", "fbdb1d1b18aa6c08324b7d64b71fb76370690e1d")]
    public void HmacSha1_matches_the_standard_vectors(string data, string key, string hex) =>
        Assert.Equal(hex, Utils.CalculateHMACSHA1Hash(data, key));

    [Fact]
    public void Characters_outside_ascii_hash_as_question_marks_except_in_hmac()
    {
        // The plain hashes turn each character outside ASCII into one question mark, so é collides
        // with a literal "?".
        Assert.Equal(Utils.CalculateSha1Hash("caf?"), Utils.CalculateSha1Hash("café"));
        Assert.Equal(Utils.CalculateMD5Hash("?"), Utils.CalculateMD5Hash("狙"));
        // HMAC must keep é distinct from "?", so giving all three helpers one shared text encoding
        // would break either this line or the two above.
        Assert.NotEqual(Utils.CalculateHMACSHA1Hash("caf?", "k"), Utils.CalculateHMACSHA1Hash("café", "k"));
    }
}
