using System.Numerics;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// A rectangle of the ground plan from <c>min</c> to <c>max</c> ([x, z] each). Land uses
    /// <c>level</c> as the height of its top (0 for the town's ground, a little above the water
    /// for a pier); water as the height of its surface; districts use <c>name</c>.
    /// <c>style</c> names the land's surface ("paving", "asphalt", "concrete", "wood", "grass"), or
    /// "bridge": a railed deck on pillars with the water showing under it.
    /// </summary>
    public sealed record Area
    {
        public string Name { get; init; } = "";

        public Vector2 Min { get; init; }

        public Vector2 Max { get; init; }

        public float Level { get; init; }

        public string Style { get; init; } = "paving";

        public Vector2 Size => Max - Min;

        public Vector2 Centre => (Min + Max) / 2f;

        public bool Contains(Vector2 point) =>
            point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
    }
}
