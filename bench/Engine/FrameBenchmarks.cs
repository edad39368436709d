/*
 * Measures the cost of stepping one host frame under a fixed load. Setup fills a single TestHost,
 * Frame steps that same host on each call, and Cleanup disposes it.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Bench.Engine;

/// <summary>One frame over 10,000 active objects with an empty Update and 1,000 running routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private TestHost _host = null!;

    private sealed class Idle : Component
    {
        protected override void Update()
        {
        }
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// The loop has no exit, so the routine count stays constant however many frames are
        /// measured.
        /// </summary>
        public static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        for (var i = 0; i < 10_000; i++) new SceneObject("idle " + i).AddComponent<Idle>();
        for (var i = 0; i < 1_000; i++)
        {
            var ticker = new SceneObject("ticker " + i).AddComponent<Ticker>();
            ticker.StartRoutine(Ticker.Forever());
        }
        // Stepped before timing starts, so work tied to these first two frames stays out of the
        // results.
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.StepFrame();
}
