public sealed partial record MissionLayout
{
    /// <summary>
    /// The mission's scripting. <see cref="Timed"/> throws an event some seconds after its trigger
    /// (and can show the time left); <see cref="OnEvent"/> runs steps when an event is thrown, or
    /// after it has been thrown <see cref="Reaction.Count"/> times; <see cref="OnAll"/> runs steps
    /// once every one of its events has been thrown. <see cref="RandomTimed"/> throws after a random
    /// time; <see cref="Distance"/> runs steps as something comes near or goes far;
    /// <see cref="WithPrerequisites"/> reacts only once other events came first;
    /// <see cref="OnFails"/> reacts only for a player who has failed the level before;
    /// <see cref="Spawners"/> send people in waves; <see cref="Countdowns"/> run steps when time
    /// runs out; <see cref="OnWanted"/> reacts by whether a Wanted target shows;
    /// <see cref="TargetCounters"/> and <see cref="HeadShotCounters"/> set a count to reach in a time.
    /// </summary>
    public sealed partial record Scripts
    {
        public IReadOnlyList<TimedEvent> Timed { get; init; } = [];

        public IReadOnlyList<Reaction> OnEvent { get; init; } = [];

        public IReadOnlyList<AllReaction> OnAll { get; init; } = [];

        public IReadOnlyList<RandomTimedEvent> RandomTimed { get; init; } = [];

        public IReadOnlyList<DistanceTrigger> Distance { get; init; } = [];

        public IReadOnlyList<PrerequisiteReaction> WithPrerequisites { get; init; } = [];

        public IReadOnlyList<FailReaction> OnFails { get; init; } = [];

        public IReadOnlyList<Spawner> Spawners { get; init; } = [];
    }

    /// <summary>Throws <see cref="Event"/> <see cref="After"/> seconds after <see cref="Trigger"/> (none: the mission's start), unless a cancel comes first.</summary>
    public sealed record TimedEvent
    {
        public string Name { get; init; } = "";

        public float After { get; init; }

        public Event? Trigger { get; init; }

        public IReadOnlyList<Event> Cancel { get; init; } = [];

        public Event Event { get; init; } = new();

        public bool ShowTimer { get; init; }

        /// <summary>Extra seconds for each target still alive when the countdown starts.</summary>
        public float PerTarget { get; init; }

        /// <summary>The countdown is the mission's time limit: a run is judged by how much of it was used.</summary>
        public bool SetsTargetTime { get; init; }
    }

    /// <summary>Runs <see cref="Steps"/> when <see cref="Trigger"/> is thrown; with <see cref="Count"/> above 1, on that many.</summary>
    public sealed record Reaction
    {
        public string Name { get; init; } = "";

        public Event Trigger { get; init; } = new();

        public int Count { get; init; } = 1;

        public IReadOnlyList<Step> Steps { get; init; } = [];
    }

    /// <summary>Runs <see cref="Steps"/> once all of <see cref="Triggers"/> have been thrown.</summary>
    public sealed record AllReaction
    {
        public string Name { get; init; } = "";

        public IReadOnlyList<Event> Triggers { get; init; } = [];

        public IReadOnlyList<Step> Steps { get; init; } = [];
    }

    /// <summary>
    /// A level event, as thrown or as waited for: its type ("MissionStart", "ShotNoise", "Custom",
    /// ...), the name of the person or prop that throws it (none: anyone) and its arguments
    /// (a custom event's first argument is its name, "HelicopterGo").
    /// </summary>
    public sealed record Event
    {
        public EventManager.EventType Type { get; init; }

        public string Sender { get; init; } = "";

        public IReadOnlyList<string>? Params { get; init; }
    }

    /// <summary>
    /// One scripted step: <see cref="Do"/> it to the named <see cref="Target"/> (none: whoever runs
    /// it) <see cref="Delay"/> seconds later. "ThrowEvent" throws <see cref="Event"/>; "CallMethod"
    /// calls <see cref="Method"/> of <see cref="Component"/> by name with <see cref="Param"/> read as
    /// <see cref="ParamType"/>; "SendMessage" sends <see cref="Method"/>; "Activate" and "Deactivate"
    /// show and hide; "AnimatorParam" sets the animator's <see cref="Method"/>; "Reparent" puts the
    /// target under the named <see cref="Object"/>; "ActivateComponent" and "DeactivateComponent"
    /// switch <see cref="Component"/>. A fail is a "ThrowEvent" of "FailMission" whose first
    /// argument is the reason's text key ("TargetLost").
    /// </summary>
    public sealed record Step
    {
        public Mission.ActionElement.ActionType Do { get; init; }

        public string Target { get; init; } = "";

        public float Delay { get; init; }

        public Event? Event { get; init; }

        public string Method { get; init; } = "";

        public string Component { get; init; } = "";

        public string Param { get; init; } = "";

        public Mission.ActionElement.ParamType ParamType { get; init; }

        public string Object { get; init; } = "";
    }
}
