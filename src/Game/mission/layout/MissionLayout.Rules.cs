using System.Numerics;

public sealed partial record MissionLayout
{
    public sealed partial record Scripts
    {
        /// <summary>Countdowns that run steps when they run out (<see cref="Countdown"/>).</summary>
        public IReadOnlyList<Countdown> Countdowns { get; init; } = [];

        /// <summary>Reactions that run only when a Wanted target shows in the level, or only when none does (<see cref="WantedReaction"/>).</summary>
        public IReadOnlyList<WantedReaction> OnWanted { get; init; } = [];

        /// <summary>Rules to eliminate a number of targets in a time limit (<see cref="Counter"/>).</summary>
        public IReadOnlyList<Counter> TargetCounters { get; init; } = [];

        /// <summary>Rules to score a number of headshots in a time limit (<see cref="Counter"/>).</summary>
        public IReadOnlyList<Counter> HeadShotCounters { get; init; } = [];
    }

    /// <summary>
    /// Runs <see cref="Steps"/> <see cref="After"/> seconds (plus <see cref="PerTarget"/> for each
    /// target alive at the trigger) after <see cref="Trigger"/> (none: the mission's start), unless
    /// one of <see cref="Cancel"/> comes first. With <see cref="ShowTimer"/> the HUD shows the time
    /// left under <see cref="Caption"/>, from the trigger on or only in the last
    /// <see cref="ShowLast"/> seconds; <see cref="SetsTargetTime"/> makes it the mission's time limit.
    /// </summary>
    public sealed record Countdown
    {
        public string Name { get; init; } = "";

        public float After { get; init; }

        public float PerTarget { get; init; }

        public Event? Trigger { get; init; }

        public IReadOnlyList<Event> Cancel { get; init; } = [];

        public IReadOnlyList<Step> Steps { get; init; } = [];

        public bool ShowTimer { get; init; }

        public float ShowLast { get; init; }

        public string Caption { get; init; } = "";

        public bool SetsTargetTime { get; init; }
    }

    /// <summary>
    /// Runs <see cref="Steps"/> on <see cref="Trigger"/> when a Wanted target is in the level and
    /// <see cref="WantedShown"/> is set, or when none is and it is clear.
    /// </summary>
    public sealed record WantedReaction
    {
        public string Name { get; init; } = "";

        public Event Trigger { get; init; } = new();

        public bool WantedShown { get; init; }

        public IReadOnlyList<Step> Steps { get; init; } = [];
    }

    /// <summary>
    /// A rule counted from the mission's start: a number drawn from <see cref="Count"/> (the top
    /// left out) of eliminations or headshots, in <see cref="SecondsEach"/> seconds each plus
    /// <see cref="ExtraSeconds"/>, which become the mission's time limit. With
    /// <see cref="ShowCount"/> the HUD shows what is left under <see cref="CountCaption"/> and the
    /// time under <see cref="TimerCaption"/>. <see cref="OnDone"/> runs <see cref="DoneDelay"/>
    /// seconds after the last one needed, <see cref="OnTimeUp"/> every frame once time is out, and,
    /// for headshots, <see cref="OnTooFewLeft"/> once too few targets are left to score the rest.
    /// </summary>
    public sealed record Counter
    {
        public string Name { get; init; } = "";

        public Vector2 Count { get; init; } = new(1f, 2f);

        public float SecondsEach { get; init; }

        public float ExtraSeconds { get; init; }

        public bool ShowCount { get; init; } = true;

        public string CountCaption { get; init; } = "";

        public string TimerCaption { get; init; } = "";

        public float DoneDelay { get; init; }

        public IReadOnlyList<Step> OnDone { get; init; } = [];

        public IReadOnlyList<Step> OnTimeUp { get; init; } = [];

        public IReadOnlyList<Step> OnTooFewLeft { get; init; } = [];
    }
}
