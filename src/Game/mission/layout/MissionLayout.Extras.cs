public sealed partial record MissionLayout
{
    /// <summary>The optional bystanders shown as the quality level allows (<see cref="ExtrasSettings"/>).</summary>
    public ExtrasSettings? Extras { get; init; }

    /// <summary>
    /// The named <see cref="People"/> are optional: they start hidden and the level shows up to
    /// <see cref="Count"/> of them (fewer at lower quality), only among those within
    /// <see cref="MaxDistance"/> metres in front of the player.
    /// </summary>
    public sealed record ExtrasSettings
    {
        public IReadOnlyList<string> People { get; init; } = [];

        public int Count { get; init; }

        public int MaxDistance { get; init; } = 200;
    }
}
