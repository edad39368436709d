namespace Engine.Rendering;

public enum PrimitiveType
{
    /// <summary>1 x 1 x 1, centred.</summary>
    Cube,

    /// <summary>Diameter 1, centred.</summary>
    Sphere,

    /// <summary>Diameter 1, height 2, along Y.</summary>
    Cylinder,

    /// <summary>Diameter 1, height 2 with the round ends, along Y.</summary>
    Capsule,

    /// <summary>10 x 10 on X and Z, facing up.</summary>
    Plane,

    /// <summary>1 x 1 on X and Y, facing -Z (towards a camera that looks along +Z).</summary>
    Quad,
}
