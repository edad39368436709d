/*
 * Times a batch of ray casts against a static city. Setup builds the colliders and precomputes the
 * rays, so the timed method does nothing but cast them and count hits.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using PhysicsQueries = Engine.Physics.Physics;

namespace Bench.Physics;

/// <summary>10,000 ray casts across a city of 3,000 box colliders: streets, blocks and a few turned buildings.</summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private const int Rays = 10_000;

    private TestHost _host = null!;
    private (Vector3 Origin, Vector3 Direction)[] _rays = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        // The fixed seed gives the same city and rays in each run. Adding, removing or reordering
        // a NextDouble call shifts the values drawn after it and so changes the workload.
        var random = new Random(7);
        var ground = new SceneObject("ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(1200, 1, 1200);
        // The box is 1 high, so a centre at -0.5 puts its top face at y = 0, where the buildings
        // stand.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // Starts at 1 because the ground is already one of the 3,000 colliders.
        for (var i = 1; i < 3_000; i++)
        {
            var building = new SceneObject("building " + i);
            var box = building.AddComponent<BoxCollider>();
            var height = 5f + (float)random.NextDouble() * 40f;
            box.Size = new Vector3(8 + (float)random.NextDouble() * 10, height, 8 + (float)random.NextDouble() * 10);
            var block = i % 55;
            var row = i / 55;
            // Columns and rows are 20 apart: i = 56 gives block 1 and row 1, so x and z are both
            // -530. Half the height as y rests the base on the ground.
            building.Transform.Position = new Vector3(block * 20 - 550, height / 2, row * 20 - 550);
            if (i % 10 == 0) building.Transform.EulerAngles = new Vector3(0, (float)random.NextDouble() * 90, 0);
        }
        // Shots from a rooftop-high sniper nest and from the street, in every direction.
        _rays = new (Vector3, Vector3)[Rays];
        for (var i = 0; i < Rays; i++)
        {
            var origin = new Vector3((float)random.NextDouble() * 1000 - 500, 1 + (float)random.NextDouble() * 60, (float)random.NextDouble() * 1000 - 500);
            var direction = Vector3.Normalize(new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 0.6f - 0.4f, (float)random.NextDouble() * 2 - 1));
            _rays[i] = (origin, direction);
        }
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int TenThousandRaycasts()
    {
        var hits = 0;
        foreach (var (origin, direction) in _rays)
            if (PhysicsQueries.Raycast(origin, direction, out _, 600f)) hits++;
        // Returning the count keeps the casts from being optimised away as unused work.
        return hits;
    }
}
