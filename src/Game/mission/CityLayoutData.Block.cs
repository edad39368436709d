using System.Numerics;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// An area from <c>min</c> to <c>max</c> ([x, z]) the generator fills with buildings of
    /// <c>style</c> ("house", "warehouse", "shed", "office", "tower", "glass"): lots of about
    /// <c>lot</c> metres with <c>gap</c> metres between them, each <c>minHeight</c> to
    /// <c>maxHeight</c> tall. Lots on a street or within reach of an anchor stay empty.
    /// </summary>
    public sealed record Block
    {
        public Vector2 Min { get; init; }

        public Vector2 Max { get; init; }

        public string Style { get; init; } = "house";

        public float Lot { get; init; } = 14f;

        public float Gap { get; init; } = 3f;

        public float MinHeight { get; init; } = 6f;

        public float MaxHeight { get; init; } = 18f;
    }
}
