public sealed partial record MissionLayout
{
    public sealed partial record Generated
    {
        /// <summary>
        /// Spots for props that take shots (gas bottles, fuel drums), chosen when the mission starts,
        /// after the variant's people are placed (<see cref="PropSpots"/>).
        /// </summary>
        public PropSpots? PropSpots { get; init; }
    }

    /// <summary>
    /// How many spots to choose (one count is drawn), the props of the mission that take shots
    /// (<c>hit</c>) put on them, a copy of one drawn for each chosen spot, and the spots (<c>at</c>,
    /// <c>yaw</c>, <c>inSight</c>). The props themselves are kept out of the level as the originals.
    /// </summary>
    public sealed record PropSpots
    {
        public IReadOnlyList<int> Counts { get; init; } = [1];

        public IReadOnlyList<string> Props { get; init; } = [];

        public IReadOnlyList<Spot> Spots { get; init; } = [];
    }
}
