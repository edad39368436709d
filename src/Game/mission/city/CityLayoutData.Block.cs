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

        /// <summary>The block split into equal lots of about its lot size, <c>gap</c> apart, row by row from <c>min</c>.</summary>
        public IEnumerable<(Vector2 Min, Vector2 Max)> Cells()
        {
            var size = Max - Min;
            var lot = MathF.Max(Lot, 2f);
            var columns = Math.Max(1, (int)((size.X + Gap) / (lot + Gap)));
            var rows = Math.Max(1, (int)((size.Y + Gap) / (lot + Gap)));
            var step = new Vector2((size.X + Gap) / columns, (size.Y + Gap) / rows);
            for (var row = 0; row < rows; row++)
                for (var column = 0; column < columns; column++)
                {
                    var min = Min + new Vector2(column, row) * step;
                    yield return (min, min + step - new Vector2(Gap));
                }
        }
    }
}
