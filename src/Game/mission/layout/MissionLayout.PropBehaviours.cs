using System.Numerics;

public sealed partial record MissionLayout
{
    public sealed partial record Prop
    {
        /// <summary>Removes the prop, or only hides it, some seconds after it shows (<see cref="RemoveSettings"/>).</summary>
        public RemoveSettings? RemoveAfter { get; init; }

        /// <summary>Offers the prop in other places too; only the one nearest the player stays (<see cref="ChoiceSettings"/>).</summary>
        public ChoiceSettings? Choose { get; init; }

        /// <summary>A flat card (a haze, a painted backdrop) that always turns with the player's view, so its edges never show.</summary>
        public bool FacesView { get; init; }

        /// <summary>The prop can kill a person when a step calls its "KillerOfPerson.KillTarget" with the victim as the object.</summary>
        public bool Kills { get; init; }

        /// <summary>Drives straight to a place and starts over from where it stood, again and again (<see cref="ShuttleSettings"/>).</summary>
        public ShuttleSettings? Shuttle { get; init; }

        /// <summary>Drives a smooth curve through places, once or round and round (<see cref="CurveSettings"/>).</summary>
        public CurveSettings? Curve { get; init; }

        /// <summary>Flies off along its nose once shown and explodes on the first thing it touches (<see cref="RocketSettings"/>).</summary>
        public RocketSettings? Rocket { get; init; }

        /// <summary>Gives the prop a physics body that steps switch by name through "PhysicsActions" (<see cref="BodySettings"/>).</summary>
        public BodySettings? Body { get; init; }

        /// <summary>A template the prop keeps one copy of as its child, through the level's pool when the prop comes from it.</summary>
        public string Keeps { get; init; } = "";
    }

    /// <summary><see cref="Seconds"/> after the prop shows it is destroyed, or with <see cref="HideOnly"/> hidden, so a step can show it again.</summary>
    public sealed record RemoveSettings(float Seconds, bool HideOnly = false);

    /// <summary>The other places the prop is offered at (its own place is one); with <see cref="Farthest"/> the one farthest from the player stays.</summary>
    public sealed record ChoiceSettings
    {
        public IReadOnlyList<Place> Alternatives { get; init; } = [];

        public bool Farthest { get; init; }
    }

    /// <summary>Drives from its own place to <see cref="To"/> at <see cref="Speed"/> metres a second; within 5 metres of it, it starts over.</summary>
    public sealed record ShuttleSettings
    {
        public Place To { get; init; } = new();

        public float Speed { get; init; } = 5f;
    }

    /// <summary>
    /// A curve through <see cref="Points"/> driven at <see cref="Speed"/>, turning at
    /// <see cref="TurnRate"/>, from the curve point nearest the prop; <see cref="Loop"/> starts
    /// over at the first point after the last, <see cref="Backwards"/> drives the points downwards.
    /// </summary>
    public sealed record CurveSettings
    {
        public IReadOnlyList<Place> Points { get; init; } = [];

        public float Speed { get; init; } = 5f;

        public float TurnRate { get; init; } = 5f;

        public bool Loop { get; init; }

        public bool Backwards { get; init; }
    }

    /// <summary>
    /// A rocket: the place its nose turns to (none: along the prop's yaw), its push, its top speed
    /// in metres a second and the seconds it flies before it fizzles out. Hidden until a step shows
    /// it, it flies from then on.
    /// </summary>
    public sealed record RocketSettings
    {
        public Place? Aim { get; init; }

        public float Acceleration { get; init; } = 40f;

        public float MaxSpeed { get; init; } = 30f;

        public float Lifetime { get; init; } = 5f;
    }

    /// <summary>The body's mass, and whether it starts held still (kinematic) until a step lets it go.</summary>
    public sealed record BodySettings(float Mass = 50f, bool Kinematic = true);
}
