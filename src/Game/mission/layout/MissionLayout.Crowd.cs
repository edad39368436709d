using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>
    /// The mission's crowds: bystanders and traffic written as groups rather than one by one
    /// (<see cref="CrowdGroup"/>). The loader lays each group out from the mission's own seed, so
    /// a street looks the same on every visit.
    /// </summary>
    public IReadOnlyList<CrowdGroup> Crowd { get; init; } = [];

    /// <summary>What a crowd group does until a shot scatters it.</summary>
    public enum CrowdKind
    {
        /// <summary>Shoppers and strollers wander about their box.</summary>
        Stroll,

        /// <summary>Idlers stand about their box: waiting, talking, looking round.</summary>
        Idle,

        /// <summary>Passers-by walk a ring of linked waypoints laid in their box, stopping now and then.</summary>
        Walk,

        /// <summary>Commuters walk up and down a city street's pavements.</summary>
        Pavement,

        /// <summary>Cars drive a city street, one lane each way.</summary>
        Traffic,
    }

    /// <summary>
    /// One crowd group. <see cref="Name"/> names it (its people are "&lt;Name&gt; 1" and on);
    /// <see cref="Count"/> is how many people or cars. A box group stands in the box of
    /// <see cref="Size"/> metres at <see cref="At"/> turned by <see cref="Yaw"/>; a street group
    /// keeps to the stretch <see cref="Stretch"/> (fractions from the street's start to its end) of
    /// the city street <see cref="Street"/>. People wear one of <see cref="Looks"/> (none: every
    /// look the mission's targets do not wear), walk at a pace drawn from <see cref="Speed"/>, carry
    /// one of <see cref="Carry"/> in the right hand with the chance <see cref="CarryChance"/>, and at
    /// a shot cry out and run for <see cref="Exits"/> (a chain of places; none: the two ends of the
    /// city street nearest to them). Cars are drawn from <see cref="Models"/> (none: the city's usual mix).
    /// </summary>
    public sealed record CrowdGroup
    {
        public string Name { get; init; } = "";

        public CrowdKind Kind { get; init; } = CrowdKind.Stroll;

        public int Count { get; init; }

        public Place? At { get; init; }

        public Vector3 Size { get; init; } = new(16f, 2f, 10f);

        public float Yaw { get; init; }

        public string Street { get; init; } = "";

        public Vector2 Stretch { get; init; } = new(0f, 1f);

        public IReadOnlyList<string> Looks { get; init; } = [];

        public Vector2 Speed { get; init; } = new(1f, 1.4f);

        public IReadOnlyList<string> Carry { get; init; } = [];

        public float CarryChance { get; init; }

        public IReadOnlyList<Place> Exits { get; init; } = [];

        public IReadOnlyList<string> Models { get; init; } = [];

        public bool OnStreet => Kind is CrowdKind.Pavement or CrowdKind.Traffic;
    }
}
