using System.Numerics;

namespace Engine.Maths;

/// <summary>
/// A run's shared uniform random source (the host owns one; <see cref="Rand"/> reads it).
/// Seed it for repeatable runs (tests, the desktop's --seed); otherwise it starts from an
/// arbitrary seed. Main thread only, like the frame loop that uses it.
/// </summary>
public sealed class RandomSource
{
    // The random seam itself: every other random number comes from here.
#pragma warning disable RS0030
    private System.Random _random = new();

    public void Seed(int seed) => _random = new System.Random(seed);
#pragma warning restore RS0030

    /// <summary>A whole number from min up to but not including max; min when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number from min to max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public float Value => (float)(_random.NextInt64(0, 1L << 32) / (double)uint.MaxValue);

    /// <summary>A point inside or on the sphere of radius 1, uniformly spread.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Signed(), Signed(), Signed());
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }

    /// <summary>A point inside or on the circle of radius 1, uniformly spread.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(Signed(), Signed());
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }

    private float Signed() => Value * 2f - 1f;
}
