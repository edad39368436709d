using BenchmarkDotNet.Attributes;
using Framework;

namespace Bench.Save;

/// <summary>A document of 5,000 entries, written and read the way the game saves: target under 5 ms each.</summary>
[MemoryDiagnoser]
public class SaveDocumentBenchmarks
{
    private SaveDocument _document = null!;
    private byte[] _bytes = null!;
    private readonly MemoryStream _output = new();
    private string _directory = null!;
    private string _basePath = null!;

    [GlobalSetup]
    public void Setup()
    {
        // 500 sections of 9 entries (5,000 object entries with the sections): numbers, texts, flags and
        // dates, with keys repeated across sections as the game's saves repeat them.
        var root = new SaveObject();
        for (var s = 0; s < 500; s++)
        {
            root["Section" + s] = new SaveObject
            {
                ["Id"] = "item-" + s,
                ["Amount"] = s * 3,
                ["Level"] = s % 10,
                ["Progress"] = s * 0.25f,
                ["Unlocked"] = s % 2 == 0,
                ["Owned"] = s % 3 == 0,
                ["Title"] = "Title of item number " + s,
                ["Wins"] = (long)s * 1000,
                ["Bought"] = SaveUtils.SaveDateTime(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(s)),
            };
        }
        _document = new SaveDocument(root);
        _output.SetLength(0);
        _document.SaveToBinary(_output, null);
        _bytes = _output.ToArray();

        _directory = Directory.CreateTempSubdirectory("longshot-bench-").FullName;
        _basePath = Path.Combine(_directory, "savegame");
        _document.Save(_basePath);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public long Write()
    {
        _output.SetLength(0);
        _document.SaveToBinary(_output, null);
        return _output.Length;
    }

    [Benchmark]
    public SaveDocument? Read() => SaveDocument.LoadFromBinary(new MemoryStream(_bytes, writable: false), null);

    [Benchmark]
    public bool SaveToFile() => _document.Save(_basePath);

    [Benchmark]
    public SaveDocument? LoadFromFile() => SaveDocument.Load(_basePath);
}
