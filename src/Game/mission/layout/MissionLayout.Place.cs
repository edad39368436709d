using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>
    /// Where something stands: the named city anchor ("Pier") moved by <see cref="Offset"/> metres
    /// along the world axes (x east, y up, z north), or, without an anchor, <see cref="At"/> itself.
    /// </summary>
    public sealed record Place
    {
        public string Anchor { get; init; } = "";

        public Vector3 Offset { get; init; }

        public Vector3 At { get; init; }

        public bool HasAnchor => Anchor.Length > 0;
    }
}
