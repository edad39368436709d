using Engine.Animation;

public sealed partial record MissionLayout
{
    /// <summary>
    /// Moves a person along a recorded clip rather than walking: a window cleaner's cradle, a
    /// climber lowering himself down a wall. The clip passes through <see cref="Keys"/> (seconds
    /// from its start and where the person is then), played with <see cref="Wrap"/> at
    /// <see cref="Speed"/> from <see cref="Trigger"/> (none: the mission's start);
    /// <see cref="FaceTravel"/> turns the person the way the clip carries it.
    /// </summary>
    public sealed record ClipSettings
    {
        public IReadOnlyList<ClipKey> Keys { get; init; } = [];

        public WrapMode Wrap { get; init; } = WrapMode.Once;

        public float Speed { get; init; } = 1f;

        public bool FaceTravel { get; init; }

        public IReadOnlyList<Event> Trigger { get; init; } = [];
    }

    /// <summary>Where a clip puts its person <see cref="Time"/> seconds in.</summary>
    public sealed record ClipKey(float Time, Place At);

    /// <summary>A rope from <see cref="From"/> (a roof's edge, a crane's jib) down to the person's hands.</summary>
    public sealed record RopeSettings(Place From);

    /// <summary>
    /// How a person or prop eases off for a player who keeps failing the level: gone once the
    /// player has failed <see cref="HideAfter"/> times in a row (0: never), or slowed by
    /// <see cref="SlowDown"/> for each failure up to <see cref="MaxRetries"/> (1: never), its shots
    /// at the player <see cref="AddedKillTime"/> seconds later for each.
    /// </summary>
    public sealed record RetrySettings
    {
        public int HideAfter { get; init; }

        public float SlowDown { get; init; } = 1f;

        public int MaxRetries { get; init; } = 5;

        public float AddedKillTime { get; init; } = 2.5f;
    }
}
