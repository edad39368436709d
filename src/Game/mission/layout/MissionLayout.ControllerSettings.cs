public sealed partial record MissionLayout
{
    /// <summary>
    /// The level controller's settings. <see cref="MissionTime"/> is the sniping time limit in
    /// seconds (0: none); wind is in the sight's units; <see cref="UseBallistics"/> turns on bullet
    /// drop read at <see cref="DistanceScale"/>; <see cref="FogEnd"/> above 0 closes the view in;
    /// <see cref="WindVariation"/> makes the wind change while the player snipes.
    /// </summary>
    public sealed partial record ControllerSettings
    {
        public float MissionTime { get; init; }

        public float Wind { get; init; }

        public bool UseBallistics { get; init; }

        public float DistanceScale { get; init; } = 1f;

        public bool WinOnTargetCountZero { get; init; } = true;


        public bool DisablePowerups { get; init; }

        public float ScaleBodyColliders { get; init; }

        public float ScaleHeadColliders { get; init; }

        public float FogStart { get; init; }

        public float FogEnd { get; init; }
    }
}
