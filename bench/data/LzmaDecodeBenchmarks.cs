using System.Text;
using BenchmarkDotNet.Attributes;

namespace Bench.Data;

/// <summary>
/// Decoding 8 MiB with the tools library's LZMA wrapper, as the asset updater unpacks an archive:
/// once text-like data that compresses well, once random bytes that do not.
/// </summary>
[MemoryDiagnoser]
public class LzmaDecodeBenchmarks
{
    private const int Size = 8 << 20;
    private byte[] _stream = [];
    private MemoryStream _output = null!;

    [Params("text", "random")]
    public string Data { get; set; } = "text";

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(8);
        byte[] data;
        if (Data == "random")
        {
            data = new byte[Size];
            random.NextBytes(data);
        }
        else
        {
            string[] words = ["rifle", "scope", "target", "wind", "range", "mission", "city", "roof", "guard", "street", "\n", "0.75", "1200"];
            var text = new StringBuilder(Size + 16);
            while (text.Length < Size) text.Append(words[random.Next(words.Length)]).Append(' ');
            data = Encoding.ASCII.GetBytes(text.ToString(0, Size));
        }
        using var packed = new MemoryStream();
        LZMA.Compress(new MemoryStream(data), packed, null);
        _stream = packed.ToArray();
        _output = new MemoryStream(Size);
    }

    [Benchmark]
    public long Decode()
    {
        _output.SetLength(0);
        LZMA.Decompress(new MemoryStream(_stream), _output);
        return _output.Length;
    }
}
