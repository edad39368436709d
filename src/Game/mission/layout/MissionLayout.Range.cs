using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>
    /// <c>range</c>: a shooting range of pop-up boards that rise in waves from the mission's start
    /// (<see cref="RangeSettings"/>). Each board counts as a target of the mission.
    /// </summary>
    public RangeSettings? Range { get; init; }

    /// <summary>
    /// <c>pool</c>: templates the level keeps copies of to reuse rather than make anew (the
    /// debris an explosion throws), with how many are made before the mission starts.
    /// </summary>
    public IReadOnlyList<PoolStock> Pool { get; init; } = [];

    /// <summary>
    /// The range's lanes, laid out from the player's eye along <see cref="Yaw"/> (degrees, 0 north):
    /// each lane <see cref="Lane.Width"/> wide, <see cref="Lane.Distance"/> ahead and
    /// <see cref="Lane.Height"/> above the eye (the ground lies below it). A wave of a number drawn
    /// from <see cref="WaveSize"/> (the top left out) spreads over the lanes, boards in the same lane
    /// <see cref="Spacing"/> apart in depth, each raised by a height drawn from <see cref="Raise"/>;
    /// a share <see cref="MovingChance"/> of them slides at up to a speed drawn from <see cref="MovingSpeed"/>.
    /// </summary>
    public sealed record RangeSettings
    {
        public string Name { get; init; } = "";

        public float Yaw { get; init; }

        public IReadOnlyList<Lane> Lanes { get; init; } = [];

        public Vector2 WaveSize { get; init; } = new(3f, 6f);

        public float Spacing { get; init; } = 3f;

        public float MovingChance { get; init; }

        public Vector2 MovingSpeed { get; init; } = new(1f, 2f);

        public Vector2 Raise { get; init; }
    }

    public sealed record Lane(float Width, float Distance, float Height);

    public sealed record PoolStock(string Template, int Count = 1);
}
