using System.Numerics;

public sealed partial record MissionLayout
{
    public sealed partial record ControllerSettings
    {
        /// <summary>Wind that changes while the player snipes, in place of the steady <see cref="Wind"/> (<see cref="WindVariation"/>).</summary>
        public WindVariation? WindVariation { get; init; }
    }

    /// <summary>
    /// Wind blended from <see cref="Min"/> to <see cref="Max"/> by <see cref="Curve"/>: keys of
    /// curve time and a blend from 0 (the low wind) to 1 (the high), walked at
    /// <see cref="PerSecond"/> of curve time per second of play. <see cref="AltMin"/> and
    /// <see cref="AltMax"/>, both above 0, are the range under the alternative weapon tuning.
    /// </summary>
    public sealed record WindVariation
    {
        public float Min { get; init; }

        public float Max { get; init; }

        public float PerSecond { get; init; } = 1f;

        public IReadOnlyList<Vector2> Curve { get; init; } = [];

        public float AltMin { get; init; }

        public float AltMax { get; init; }
    }
}
