using System.Numerics;
using Engine.Hosting;

namespace Engine.Maths;

/// <summary>The running host's shared uniform random source (see <see cref="RandomSource"/>).</summary>
public static class Rand
{
    private static RandomSource Source => EngineHost.Require().Random;

    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>A whole number from min up to but not including max; min when max is not above it.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A number from min to max, both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public static float Value => Source.Value;

    /// <summary>A point inside or on the sphere of radius 1, uniformly spread.</summary>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <summary>A point inside or on the circle of radius 1, uniformly spread.</summary>
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
}
