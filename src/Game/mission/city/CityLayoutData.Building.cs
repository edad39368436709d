using System.Numerics;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// A building placed by hand: its foot's centre <c>at</c> ([x, z]), <c>size</c> [width, height,
    /// depth], turned <c>yaw</c> degrees, standing on <c>base</c> (the height of the ground under
    /// it), in <c>style</c> (as for blocks, plus "crane", "lighthouse", "hall", "bank", "hotel", and "rail":
    /// an elevated beam raised to <c>base</c> on pillars, <c>size</c> its section and length). Its roof is
    /// flat and walkable; a <c>parapet</c> (metres) rims it. <c>name</c> names its object.
    /// </summary>
    public sealed record Building
    {
        public string Name { get; init; } = "";

        public Vector2 At { get; init; }

        public Vector3 Size { get; init; } = new(12f, 10f, 12f);

        public float Yaw { get; init; }

        public float Base { get; init; }

        public string Style { get; init; } = "house";

        public float Parapet { get; init; }

        /// <summary>The height of its roof above the world's zero.</summary>
        public float RoofHeight => Base + Size.Y;
    }
}
