public sealed partial record MissionLayout
{
    /// <summary>
    /// A target's toughness and sense of the player: seconds from caution to spotted (with and
    /// without a silencer), the events that raise its awareness and the steps run on each rise;
    /// <c>marker</c>, seconds of sniping before the marker over it shows in any city (left out,
    /// the city's own rule decides).
    /// </summary>
    public sealed record TargetSettings
    {
        public float HealthMultiplier { get; init; } = 1f;

        public float SpotTime { get; init; } = 4f;

        public float SpotTimeSilenced { get; init; } = 10f;

        public bool IgnoreAwareness { get; init; }

        public float? Marker { get; init; }

        public IReadOnlyList<AwareTrigger> AwareOn { get; init; } = [];

        public IReadOnlyList<Step> OnCaution { get; init; } = [];

        public IReadOnlyList<Step> OnSpotted { get; init; } = [];
    }

    /// <summary>An event that raises a target's awareness one step, with the cause the HUD shows ("CautionMissed").</summary>
    public sealed record AwareTrigger(Event Event, HUDWarnings.WarningType Warning);
}
