using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Bench.Data;

/// <summary>
/// One save of the equipment with a 40-item bag and every slot worn: its 97 entries, each asking
/// for the preferences to be written; the engine writes the file once at the end of the frame,
/// which the second case adds.
/// </summary>
[MemoryDiagnoser]
public class EquipmentSaveBenchmarks
{
    private TestHost _host = null!;
    private EquipmentManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        _manager = EquipmentDesignerData.CreateManager();
        var table = _manager.InitEquipmentDatas;
        for (var i = 0; i < 40; i++) _manager.AddEquipment(table[i % table.Count].Clone(), false);
        foreach (var slot in EquipmentDesignerData.Slots)
            _manager.PutOnEquipment(table.First(e => e.PartType == slot).Clone());
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Save() => _manager.Save();

    [Benchmark]
    public void SaveAndWriteFile()
    {
        _manager.Save();
        global::Engine.Storage.Preferences.Flush();
    }
}
