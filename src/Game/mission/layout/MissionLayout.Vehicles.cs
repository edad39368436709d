using System.Numerics;
using Engine.Physics;

public sealed partial record MissionLayout
{
    /// <summary>
    /// A vehicle that loses control when <see cref="Trigger"/> is thrown (its driver shot): its
    /// <see cref="Forces"/> push and spin it over their windows of time, <see cref="OnCrash"/> runs
    /// at its first lasting contact with anything at least <see cref="MinCrashSpeed"/> fast, and
    /// <see cref="OnStop"/> once it has come to rest.
    /// </summary>
    public sealed record OutOfControlSettings
    {
        public IReadOnlyList<Event> Trigger { get; init; } = [];

        public IReadOnlyList<Force> Forces { get; init; } = [];

        public float MinCrashSpeed { get; init; }

        public IReadOnlyList<Step> OnCrash { get; init; } = [];

        public IReadOnlyList<Step> OnStop { get; init; } = [];
    }

    /// <summary>
    /// A push and a spin from <see cref="Start"/> seconds after the vehicle lost control, for
    /// <see cref="Duration"/> seconds, in world axes when <see cref="Global"/> (else the vehicle's
    /// own); <see cref="Grip"/> at or above 0 sets its surfaces' friction when the window opens.
    /// </summary>
    public sealed record Force
    {
        public Vector3 Push { get; init; }

        public Vector3 Spin { get; init; }

        public float Start { get; init; }

        public float Duration { get; init; }

        public bool Global { get; init; }

        public ForceMode Mode { get; init; } = ForceMode.Force;

        public float Grip { get; init; } = -1f;
    }

    /// <summary>
    /// A moored boat that bobs on the waves: <see cref="Length"/> metres from its middle to where
    /// the waves lift bow and stern, and the swell's <see cref="Waves"/> (0 calm, 1 three metres).
    /// The prop's height is where its keel sits on calm water.
    /// </summary>
    public sealed record BoatSettings(float Length = 4f, float Waves = 0.15f);

    /// <summary>
    /// Couples the named props behind this one as the cars of one train or convoy: its path drives
    /// them all, and a person any car runs into is knocked down and runs <see cref="OnHit"/>.
    /// </summary>
    public sealed record TrainSettings
    {
        public IReadOnlyList<string> Cars { get; init; } = [];

        public IReadOnlyList<Step> OnHit { get; init; } = [];
    }
}
