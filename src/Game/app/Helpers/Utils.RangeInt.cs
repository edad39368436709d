using Engine.Maths;

public static partial class Utils
{
    /// <summary>A designer-set span of whole numbers.</summary>
    public struct RangeInt
    {
        public RangeInt(int min, int max)
        {
            Min = min;
            Max = max;
        }

        public RangeInt(RangeInt other)
            : this(other.Min, other.Max)
        {
        }

        public int Min { get; set; }

        public int Max { get; set; }

        /// <summary>A whole draw from Min up to but not including Max.</summary>
        public readonly float RandomValue => Rand.Range(Min, Max);

        public readonly bool IsZero => Min == 0 && Max == 0;
    }
}
