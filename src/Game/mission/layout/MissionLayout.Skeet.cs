public sealed partial record MissionLayout
{
    /// <summary>
    /// <c>skeet</c>: a skeet range in place of person targets (none: the mission has no range).
    /// Its pieces are named for the scripts: "SkeetRange" (the station manager, whose
    /// "RoundEnded" the scripts call on a hit or a miss), "SkeetLauncher" (its "Launch" throws a
    /// clay, its "OpenFire" unlocks zoom and shooting), "SkeetCountdown" and "SkeetStation1"... .
    /// A clay throws the custom event "skeetHit" when shot and "skeetMissed" when it lands.
    /// </summary>
    public SkeetRange? Skeet { get; init; }

    /// <summary>
    /// The range: its shooting stations in round order (each the player's eye point and facing),
    /// the trap house clays fly from, where an unbroken clay lands, its flight time and height.
    /// </summary>
    public sealed record SkeetRange
    {
        public IReadOnlyList<SkeetStation> Stations { get; init; } = [];

        public Place Launcher { get; init; } = new();

        public Place Landing { get; init; } = new();

        public float FlightTime { get; init; } = 3f;

        public float Height { get; init; } = 14f;
    }

    /// <summary>One shooting station: the player's eye point and the way the player faces from it.</summary>
    public sealed record SkeetStation
    {
        public Place At { get; init; } = new();

        public float Yaw { get; init; }
    }
}
