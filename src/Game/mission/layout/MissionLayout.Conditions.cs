using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>Throws <see cref="Event"/> a random time between the two of <see cref="After"/> after <see cref="Trigger"/> (none: the mission's start), unless a cancel comes first.</summary>
    public sealed record RandomTimedEvent
    {
        public string Name { get; init; } = "";

        public Vector2 After { get; init; }

        public Event? Trigger { get; init; }

        public IReadOnlyList<Event> Cancel { get; init; } = [];

        public Event Event { get; init; } = new();
    }

    /// <summary>
    /// Runs <see cref="Steps"/> once, the first time <see cref="Watch"/> (the named person or prop;
    /// none: the player) comes nearer to <see cref="From"/> (a named person or prop, or else
    /// <see cref="At"/>) than a distance drawn from <see cref="Distance"/>, or, with
    /// <see cref="WhenFarther"/>, goes farther than it; <see cref="Planar"/> measures on the ground only.
    /// </summary>
    public sealed record DistanceTrigger
    {
        public string Name { get; init; } = "";

        public string From { get; init; } = "";

        public Place At { get; init; } = new();

        public string Watch { get; init; } = "";

        public Vector2 Distance { get; init; }

        public bool WhenFarther { get; init; }

        public bool Planar { get; init; }

        public IReadOnlyList<Step> Steps { get; init; } = [];
    }

    /// <summary>Runs <see cref="Steps"/> on each of <see cref="Triggers"/> once every one of <see cref="Requires"/> has been thrown, unless one of <see cref="Cancel"/> was.</summary>
    public sealed record PrerequisiteReaction
    {
        public string Name { get; init; } = "";

        public IReadOnlyList<Event> Triggers { get; init; } = [];

        public IReadOnlyList<Event> Requires { get; init; } = [];

        public IReadOnlyList<Event> Cancel { get; init; } = [];

        public IReadOnlyList<Step> Steps { get; init; } = [];
    }

    /// <summary>Runs <see cref="Steps"/> when <see cref="Trigger"/> is thrown, once the player has failed this level <see cref="Fails"/> times or more: a hint, an easier start.</summary>
    public sealed record FailReaction
    {
        public string Name { get; init; } = "";

        public Event Trigger { get; init; } = new();

        public int Fails { get; init; } = 1;

        public IReadOnlyList<Step> Steps { get; init; } = [];
    }
}
