using Engine;
using Engine.Maths;

namespace Framework;

/// <summary>
/// A seeded xorshift128 generator. Stored seeds rebuild procedural content (mission layouts,
/// repeated levels), so the seeding, the step and the conversions must stay bit for bit as they are.
/// </summary>
public sealed class RandomGenerator : IRandom
{
    private readonly XorShift _rand = new();

    /// <summary>A seed of 0 takes the low 32 bits of the local clock's ticks instead.</summary>
    public RandomGenerator(int seed)
    {
        _rand.SetSeed(seed == 0 ? unchecked((uint)Time.Now.Ticks) : unchecked((uint)seed));
    }

    /// <summary>The engine's shared random source, for draws that need not repeat.</summary>
    public static IRandom Shared { get; } = new EngineRandom();

    /// <summary>The first state word: the seed only until the first draw. Setting it re-seeds (0 included, no clock).</summary>
    public int Seed
    {
        get => unchecked((int)_rand.X);
        set => _rand.SetSeed(unchecked((uint)value));
    }

    public float Value => XorShift.ToUnit(_rand.Next());

    /// <summary>From <paramref name="min"/> up to <paramref name="max"/> - 1; reversed bounds give max + 1 up to min.</summary>
    public int Range(int min, int max)
    {
        if (min == max) return min;
        var word = _rand.Next();
        unchecked
        {
            if (min < max) return min + (int)(word % (uint)(max - min));
            return min - (int)(word % (uint)(min - max));
        }
    }

    /// <summary>Both ends can come out: a unit draw of 0 gives <paramref name="max"/>, of 1 gives <paramref name="min"/>.</summary>
    public float Range(float min, float max)
    {
        var u = XorShift.ToUnit(_rand.Next());
        var low = u * min;
        var high = (1f - u) * max;
        return low + high;
    }

    /// <summary>Four 32-bit state words; all arithmetic wraps modulo 2^32.</summary>
    public sealed class XorShift
    {
        // One unit above 2^-23, so a word whose 23 low bits are all set maps to exactly 1.
        private static readonly float _unitScale = BitConverter.Int32BitsToSingle(0x34000001);

        public uint X { get; private set; }

        public uint Y { get; private set; }

        public uint Z { get; private set; }

        public uint W { get; private set; }

        public void SetSeed(uint seed)
        {
            unchecked
            {
                X = seed;
                Y = X * 1812433253u + 1u;
                Z = Y * 1812433253u + 1u;
                W = Z * 1812433253u + 1u;
            }
        }

        public uint Next()
        {
            var t = X ^ (X << 11);
            X = Y;
            Y = Z;
            Z = W;
            W = W ^ (W >> 19) ^ t ^ (t >> 8);
            return W;
        }

        /// <summary>One step as a unit value, from 0 to 1 inclusive.</summary>
        public float NextUnit() => ToUnit(Next());

        /// <summary>One step as a value from -1 to 1 inclusive.</summary>
        public float NextSignedUnit() => NextUnit() * 2f - 1f;

        public static float ToUnit(uint word) => (word & 0x7FFFFFu) * _unitScale;

        /// <summary>Bits 15 to 22 of the word.</summary>
        public static byte ToByte(uint word) => (byte)(word >> 15);
    }

    private readonly struct EngineRandom : IRandom
    {
        public float Value => Rand.Value;

        public int Range(int min, int max) => min == max ? min : Rand.Range(min, max);

        public float Range(float min, float max) => Rand.Range(min, max);
    }
}
