public sealed partial record MissionLayout
{
    /// <summary>
    /// <c>wanted</c>: the places where a Wanted target may turn up in this mission. Each names the
    /// target by its id; whether it shows is drawn against the target's show chance each time the
    /// level loads, and one already eliminated never does. It may walk a route or wander an area.
    /// </summary>
    public IReadOnlyList<WantedSpot> Wanted { get; init; } = [];

    public sealed record WantedSpot
    {
        /// <summary>The target's unique id on the Wanted cards ("smuggler").</summary>
        public string Id { get; init; } = "";

        public string Name { get; init; } = "";

        public Place At { get; init; } = new();

        public float Yaw { get; init; }

        public Route? Route { get; init; }

        public WanderSettings? Wander { get; init; }
    }
}
