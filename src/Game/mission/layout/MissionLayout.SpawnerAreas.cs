public sealed partial record MissionLayout
{
    public sealed partial record Spawner
    {
        /// <summary>
        /// Round areas copies spawn in, each with its radius, in place of <see cref="At"/>; one is
        /// drawn for each copy, or with <see cref="FirstAreaOnly"/> the first always serves.
        /// </summary>
        public IReadOnlyList<SpawnArea> Areas { get; init; } = [];

        public bool FirstAreaOnly { get; init; }
    }

    public sealed record SpawnArea(Place At, float Radius = 2f);
}
