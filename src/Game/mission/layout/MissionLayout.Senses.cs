using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>An armed person's shots: each volley at its marks, set off by events or a time.</summary>
    public sealed record KillerSettings
    {
        public float WeaponHeight { get; init; } = 1.4f;

        /// <summary>What hides the killer from the player: a guard the player cannot see cannot shoot him.</summary>
        public int VisibilityMask { get; init; } = global::Person.SightLayers.ToHead;

        public IReadOnlyList<Volley> Volleys { get; init; } = [];
    }

    /// <summary>
    /// One volley: its marks (a person by name, or <c>"Player"</c>), the events that fire it and
    /// those that call it off, seconds after the mission's start (<see cref="Time"/>) or after the
    /// trigger (<see cref="Delay"/>).
    /// </summary>
    public sealed record Volley
    {
        public IReadOnlyList<Mark> Marks { get; init; } = [];

        public IReadOnlyList<Event> Trigger { get; init; } = [];

        public IReadOnlyList<Event> Cancel { get; init; } = [];

        public float Time { get; init; }

        public float Delay { get; init; }

        public bool Once { get; init; } = true;
    }

    /// <summary>Who a volley hits and where; <see cref="Highlight"/> shows the killer, failing the mission as an innocent killed.</summary>
    public sealed record Mark(string Person, global::Person.Killer.KillAction.ShotType Shot = global::Person.Killer.KillAction.ShotType.BodyShot, bool Highlight = false);

    /// <summary>Hears shots landing within <see cref="Radius"/> metres.</summary>
    public sealed record HearingSettings(float Radius = 6f);

    /// <summary>
    /// Watches the named people within its field of view: seeing one fall runs <see cref="OnSawKill"/>
    /// (and raises the watcher's awareness when it is a target).
    /// </summary>
    public sealed record ViewSettings
    {
        public IReadOnlyList<string> Watch { get; init; } = [];

        public float FieldOfView { get; init; } = 90f;

        public float Distance { get; init; } = 60f;

        public bool RaiseAwareness { get; init; } = true;

        /// <summary>What blocks the watcher's eye: walls, and people in the way.</summary>
        public int RayMask { get; init; } = global::Person.SightLayers.ToPerson;

        public IReadOnlyList<Step> OnSeen { get; init; } = [];

        public IReadOnlyList<Step> OnSawKill { get; init; } = [];
    }

    /// <summary>Runs <see cref="OnLostSight"/> once the player has not seen this person for <see cref="LostSightTime"/> seconds after <see cref="Requires"/>.</summary>
    public sealed record VisibilitySettings
    {
        public float LostSightTime { get; init; } = 6f;

        /// <summary>What hides this person from the player's eye.</summary>
        public int RayMask { get; init; } = global::Person.SightLayers.ToHead;

        public IReadOnlyList<Event> Requires { get; init; } = [];

        public IReadOnlyList<Step> OnLostSight { get; init; } = [];
    }

    /// <summary>A box of <see cref="Size"/> metres, turned <see cref="Yaw"/> degrees, that wanderers keep to.</summary>
    public sealed record Area(string Name, Place At, Vector3 Size, float Yaw = 0f);
}
