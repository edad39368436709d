using System.Security.Cryptography;
using System.Text;

public static partial class Utils
{
    /// <summary>SHA-1 of the text's ASCII bytes (other characters hash as "?"), in lower-case hex.</summary>
    public static string CalculateSha1Hash(string text) => Hex(SHA1.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>MD5 of the text's ASCII bytes (other characters hash as "?"), in lower-case hex.</summary>
    public static string CalculateMD5Hash(string text) => Hex(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>HMAC-SHA1 of the UTF-8 data under the UTF-8 key, in lower-case hex.</summary>
    public static string CalculateHMACSHA1Hash(string data, string key) =>
        Hex(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(data)));

    private static string Hex(byte[] digest) => Convert.ToHexStringLower(digest);
}
