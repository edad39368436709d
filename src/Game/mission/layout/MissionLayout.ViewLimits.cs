public sealed partial record MissionLayout
{
    /// <summary>How far in degrees the aim may turn left, right, down and up from the opening view.</summary>
    public sealed record ViewLimits
    {
        public float Left { get; init; } = 60f;

        public float Right { get; init; } = 60f;

        public float Down { get; init; } = 40f;

        public float Up { get; init; } = 15f;
    }
}
