using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>
    /// A walk along points: <see cref="Play"/> once, in a loop or back and forth, started by
    /// <see cref="Trigger"/> (none: the mission's start), with steps at each point and at the end.
    /// </summary>
    public sealed record Route
    {
        public IReadOnlyList<RoutePoint> Points { get; init; } = [];

        public float Speed { get; init; } = 1.3f;

        public global::Person.FollowPath.PlayMode Play { get; init; } = global::Person.FollowPath.PlayMode.Once;

        public IReadOnlyList<Event> Trigger { get; init; } = [];

        public IReadOnlyList<Step> OnEnd { get; init; } = [];
    }

    /// <summary>A point of a route or a flight: where, how long to wait, the speed factor to it and the steps on arrival.</summary>
    public sealed record RoutePoint
    {
        public Place At { get; init; } = new();

        public float Wait { get; init; }

        public float Speed { get; init; } = 1f;

        /// <summary>A flight holds here until one of <see cref="Release"/> is thrown.</summary>
        public bool Stop { get; init; }

        public IReadOnlyList<Event> Release { get; init; } = [];

        public IReadOnlyList<Step> OnArrive { get; init; } = [];
    }

    /// <summary>Strolls inside the named area.</summary>
    public sealed record WanderSettings(string Area, float Speed = 1.2f, IReadOnlyList<Event>? Trigger = null);

    /// <summary>Walks the waypoint graph, now and then stopping for a while.</summary>
    public sealed record WaypointWalk(Vector2 Speed, float WaitChance = 0.3f, IReadOnlyList<Event>? Trigger = null);

    /// <summary>
    /// Runs for the runaway points when <see cref="Trigger"/> is thrown (none: at any shot's
    /// noise). <c>flee</c> runs along the nearest chain; <c>fleeAuto</c> runs it round corners,
    /// <see cref="Reverse"/> taking the chain backwards. Reaching the end runs <see cref="OnEscaped"/>.
    /// </summary>
    public sealed record FleeSettings
    {
        public IReadOnlyList<Event> Trigger { get; init; } = [];

        public float RunSpeed { get; init; } = 4f;

        public float Wait { get; init; }

        public bool Reverse { get; init; }

        public IReadOnlyList<Step> OnEscaped { get; init; } = [];
    }

    /// <summary>Runs to the named person or prop, or to the nearest object with <see cref="Tag"/>, and runs <see cref="OnArrived"/> there.</summary>
    public sealed record SeekSettings
    {
        public IReadOnlyList<Event> Trigger { get; init; } = [];

        public string Goal { get; init; } = "";

        public string Tag { get; init; } = "";

        public float RunSpeed { get; init; } = 4f;

        public IReadOnlyList<Step> OnArrived { get; init; } = [];
    }
}
