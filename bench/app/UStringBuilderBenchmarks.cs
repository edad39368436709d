/*
 * Times a hundred appends of one integer into a single builder, reported per append.
 */
using BenchmarkDotNet.Attributes;

namespace Bench.App;

/// <summary>Integer appends into the fixed-size builder: target 0 bytes allocated per append.</summary>
[MemoryDiagnoser]
public class UStringBuilderBenchmarks
{
    private const int AppendsPerRun = 100;

    private readonly UStringBuilder _builder = new(UStringBuilder.PathCapacity);

    [Params(0, 42, int.MinValue)]
    public int Value { get; set; }

    [Benchmark(OperationsPerInvoke = AppendsPerRun)]
    public int AppendInteger()
    {
        // Emptying the reused builder first keeps text from piling up in its fixed space across
        // runs.
        _builder.Clear();
        for (var i = 0; i < AppendsPerRun; i++) _builder.Append(Value);
        return _builder.Length;
    }
}
