public sealed partial record MissionLayout
{
    /// <summary>
    /// A person of the mission. <see cref="Template"/> is the character template
    /// ("Characters/Pedestrian", "Characters/RifleGuard", "Characters/PistolGuard"), <see cref="Look"/>
    /// one of the people's looks ("new_man/西装白人男"; none: the template's own), <see cref="Yaw"/>
    /// the facing in degrees (0 north, 90 east). <see cref="Attachments"/> names templates by socket.
    /// Each behaviour section present adds that behaviour; a person may carry several, and only
    /// one moves it at a time. <see cref="Target"/> makes it one of the mission's targets (set by
    /// the loader for everyone under <c>targets</c>). <see cref="Clip"/> moves it along a recorded
    /// clip, <see cref="Rope"/> hangs it on a rope, <see cref="Retry"/> eases it off for a player
    /// who keeps failing.
    /// </summary>
    public sealed record Person
    {
        public string Name { get; init; } = "";

        public string Template { get; init; } = CharacterTemplates.Pedestrian;

        public string Look { get; init; } = "";

        public Place At { get; init; } = new();

        public float Yaw { get; init; }

        public Attachments? Attachments { get; init; }

        /// <summary>Starts hidden; a scripted "Activate" step brings the person in.</summary>
        public bool Hidden { get; init; }

        public TargetSettings? Target { get; init; }

        public Route? Route { get; init; }

        public WanderSettings? Wander { get; init; }

        public WaypointWalk? WaypointWalk { get; init; }

        public FleeSettings? Flee { get; init; }

        public FleeSettings? FleeAuto { get; init; }

        public SeekSettings? Seek { get; init; }

        public KillerSettings? Killer { get; init; }

        public HearingSettings? Hearing { get; init; }

        public ViewSettings? View { get; init; }

        public VisibilitySettings? Visibility { get; init; }

        /// <summary>Rides a prop: the person is carried by the named prop (a ferry's deck, the crane's body).</summary>
        public string Rides { get; init; } = "";

        public ClipSettings? Clip { get; init; }

        public RopeSettings? Rope { get; init; }

        public RetrySettings? Retry { get; init; }

        /// <summary>Steps run once the person is dead (a target's once its death is shown): a driver shot at the wheel sets his vehicle loose.</summary>
        public IReadOnlyList<Step> OnKilled { get; init; } = [];
    }

    /// <summary>Templates worn at each socket: hats, bags, phones, the umbrella ("Attachments/Umbrella").</summary>
    public sealed record Attachments
    {
        public string Head { get; init; } = "";

        public string Body { get; init; } = "";

        public string LeftHand { get; init; } = "";

        public string RightHand { get; init; } = "";

        public string Belly { get; init; } = "";
    }
}
