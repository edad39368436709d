using System.Numerics;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// A straight roadway from <c>from</c> to <c>to</c> ([x, z]) of <c>width</c> metres, with
    /// pavements of <c>pavement</c> metres either side. <c>kind</c> is "street", "avenue" (wide,
    /// with a centre line and lamps) or "quay" (a dockside road without kerbs).
    /// </summary>
    public sealed record Street
    {
        public string Name { get; init; } = "";

        public Vector2 From { get; init; }

        public Vector2 To { get; init; }

        public float Width { get; init; } = 10f;

        public float Pavement { get; init; } = 3f;

        public string Kind { get; init; } = "street";

        /// <summary>The point of the street's middle line nearest to a ground point.</summary>
        public Vector2 NearestPoint(Vector2 point)
        {
            var along = To - From;
            var length = along.LengthSquared();
            var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - From, along) / length, 0f, 1f);
            return From + along * t;
        }

        /// <summary>How far a ground point is from the street's middle line.</summary>
        public float DistanceTo(Vector2 point) => Vector2.Distance(point, NearestPoint(point));

        /// <summary>Half the width the street and its pavements take up.</summary>
        public float HalfExtent => Width / 2f + Pavement;
    }
}
