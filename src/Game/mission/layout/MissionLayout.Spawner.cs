using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>
    /// Sends people in waves once one of <see cref="Trigger"/> is thrown: after a first delay, one
    /// copy of <see cref="Person"/> every <see cref="Interval"/> seconds at <see cref="At"/>, up to
    /// <see cref="Total"/> in all (each range drawn between its two), never more than
    /// <see cref="Alive"/> at once, keeping the last <see cref="Bodies"/> bodies. A copy runs
    /// <see cref="OnSpawn"/>, every step on the copy itself; <see cref="OnEnded"/> runs
    /// once all are out and <see cref="OnAllDown"/> once all are gone. With <see cref="ShowCount"/>
    /// the HUD counts those left under <see cref="Caption"/>. Copies of a person with
    /// <c>target</c> settings are targets.
    /// </summary>
    public sealed partial record Spawner
    {
        public string Name { get; init; } = "";

        public Place At { get; init; } = new();

        public Person Person { get; init; } = new();

        public Vector2 StartDelay { get; init; }

        public Vector2 Total { get; init; } = new(1f, 1f);

        public Vector2 Interval { get; init; } = new(2f, 2f);

        public int Alive { get; init; } = 3;

        public int Bodies { get; init; } = 5;

        public bool OnGround { get; init; }

        public IReadOnlyList<Event> Trigger { get; init; } = [];

        public IReadOnlyList<Step> OnSpawn { get; init; } = [];

        public IReadOnlyList<Step> OnEnded { get; init; } = [];

        public IReadOnlyList<Step> OnAllDown { get; init; } = [];

        public bool ShowCount { get; init; }

        public string Caption { get; init; } = "";
    }
}
