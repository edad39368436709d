using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Bench.Platform;

/// <summary>One read of a stored integer through the preference wrapper: the key and default scrambled, the value unscrambled and parsed.</summary>
[MemoryDiagnoser]
public class UPlayerUtilsBenchmarks
{
    private TestHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        UPlayerUtils.Save("SaveTag.EquipmentCount", 40);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int GetIntOfAStoredKey() => UPlayerUtils.GetInt("SaveTag.EquipmentCount", 0);
}
