using System.Numerics;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// A prop of <c>kind</c> standing at <c>at</c> ([x, y, z], its foot), turned <c>yaw</c> degrees,
    /// scaled by <c>scale</c>. Kinds: "container", "crane", "boat", "ship", "bollard", "lamp",
    /// "bench", "bin", "tree", "car", "kiosk", "tank", "fence", "planter", "sign", "helipad", "mural" (a wall a tagger paints during a mission), "tyres" (a
    /// pile). Props that block
    /// sight get colliders. A <c>filler</c> prop is street furniture lower quality levels drop.
    /// <c>colour</c> ("#rrggbb", optional) paints containers, boats and cars.
    /// </summary>
    public sealed record Prop
    {
        public string Kind { get; init; } = "";

        public Vector3 At { get; init; }

        public float Yaw { get; init; }

        public float Scale { get; init; } = 1f;

        public bool Filler { get; init; }

        public string Colour { get; init; } = "";
    }
}
