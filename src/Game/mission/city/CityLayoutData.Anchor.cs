using System.Numerics;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// A named point missions place things by: <c>at</c> ([x, y, z], on walkable ground or a
    /// walkable roof), facing <c>yaw</c> degrees (0 looks north, +z; 90 east, +x), in the district
    /// <c>district</c>. Every anchor is in clear sight from at least one perch, 40 to 250 m away.
    /// </summary>
    public sealed record Anchor
    {
        public string Name { get; init; } = "";

        public Vector3 At { get; init; }

        public float Yaw { get; init; }

        public string District { get; init; } = "";

        /// <summary>A point given relative to the anchor (x to its right, z ahead of it) in the world.</summary>
        public Vector3 Offset(Vector3 local)
        {
            var radians = Yaw * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            return At + new Vector3(local.X * cos + local.Z * sin, local.Y, local.Z * cos - local.X * sin);
        }
    }
}
