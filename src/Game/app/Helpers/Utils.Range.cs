using Engine.Maths;

public static partial class Utils
{
    /// <summary>A designer-set span of floats (spawn delays, speeds, burst sizes, ...).</summary>
    public struct Range
    {
        public Range(float min, float max)
        {
            Min = min;
            Max = max;
        }

        public Range(Range other)
            : this(other.Min, other.Max)
        {
        }

        public float Min { get; set; }

        public float Max { get; set; }

        /// <summary>A draw from Min to Max, both included.</summary>
        public readonly float RandomValue => Rand.Range(Min, Max);

        /// <summary>A whole draw from Min up to but not including Max, both ends first cut to integers.</summary>
        public readonly int RandomInt => Rand.Range((int)Min, (int)Max);

        /// <summary>Both ends 0: the range was never set.</summary>
        public readonly bool IsZero => Min == 0f && Max == 0f;
    }
}
