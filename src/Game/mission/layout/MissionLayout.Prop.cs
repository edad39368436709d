using System.Numerics;
using Engine.Maths;

public sealed partial record MissionLayout
{
    /// <summary>
    /// A set piece or prop. <see cref="Kind"/> says what is built: a set piece drawn from the
    /// mission's kit ("Ferry", "Yacht", "Tanker", "Barge", "Seaplane", "Truck", "Shed", "Crate",
    /// "Container", "Barrel", "GasCylinder", "Lamp", "Box") or a template by path ("Prefab/Crane",
    /// "Vehicles/Helicopter", "Vehicles/Boat", "Vehicles/Van"). <see cref="Size"/> and
    /// <see cref="Color"/> shape and paint the kit's boxes (zero: the kind's own). A prop with a
    /// <see cref="Path"/> moves along it: flying kinds ("Helicopter", "Seaplane") fly it, the rest
    /// drive or sail it. <see cref="Hit"/> makes it take shots; <see cref="Crane"/> sets a crane;
    /// <see cref="Boat"/> bobs it on the waves; <see cref="OutOfControl"/> lets it crash;
    /// <see cref="Train"/> couples other props behind it; <see cref="Retry"/> eases it off for a
    /// player who keeps failing. <see cref="RemoveAfter"/> sets how long it lasts,
    /// <see cref="Choose"/> where else it may stand, <see cref="FacesView"/> turns it with the view;
    /// <see cref="Shuttle"/>, <see cref="Curve"/> and <see cref="Rocket"/> move it otherwise;
    /// <see cref="Kills"/> and <see cref="Body"/> let steps kill with it or switch its physics by
    /// name; <see cref="Keeps"/> holds a copy of a template.
    /// </summary>
    public sealed partial record Prop
    {
        public string Kind { get; init; } = "Box";

        public string Name { get; init; } = "";

        public Place At { get; init; } = new();

        public float Yaw { get; init; }

        public Vector3 Size { get; init; }

        public Color Color { get; init; }

        public bool Hidden { get; init; }

        public Route? Path { get; init; }

        public HitSettings? Hit { get; init; }

        public CraneSettings? Crane { get; init; }

        public BoatSettings? Boat { get; init; }

        public OutOfControlSettings? OutOfControl { get; init; }

        public TrainSettings? Train { get; init; }

        public RetrySettings? Retry { get; init; }
    }

    /// <summary>
    /// How a prop takes shots: its toughness (none: as tough as the level's weapon hits), whether it breaks, whether it blows up
    /// (<see cref="Explodes"/>, hurting whoever stands near) and the steps run when it is hit and when destroyed.
    /// </summary>
    public sealed record HitSettings
    {
        public float? HitPoints { get; init; }

        public bool Indestructible { get; init; }

        public bool Explodes { get; init; }

        public IReadOnlyList<Step> OnDamage { get; init; } = [];

        public IReadOnlyList<Step> OnDestroyed { get; init; } = [];
    }

    /// <summary>
    /// A crane: seconds from its start to the load falling, the named person riding its cabin,
    /// and the event that starts it (none: the mission's start).
    /// </summary>
    public sealed record CraneSettings(float DropTime = 6f, string Rider = "", Event? StartOn = null);
}
