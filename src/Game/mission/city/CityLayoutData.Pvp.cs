public sealed partial record CityLayoutData
{
    /// <summary>
    /// <c>pvp</c>: what makes the city a PVP arena (<see cref="PvpArena"/>); absent in every other
    /// city. The arena's points are the layout's own anchors and perches, named here.
    /// </summary>
    public PvpArena? Pvp { get; init; }

    /// <summary>
    /// A PVP arena: the match length <c>totalTime</c> (seconds) and its <c>pointSets</c>, which
    /// the PVP level's lists name by position from 1.
    /// </summary>
    public sealed record PvpArena
    {
        public float TotalTime { get; init; } = 180f;

        public IReadOnlyList<PvpPointSet> PointSets { get; init; } = [];
    }

    /// <summary>
    /// One set of points: <c>points</c>, anchor names where bots start and come back (at least
    /// eight, at varied heights), and <c>playerPoints</c>, perch names the player stands on.
    /// </summary>
    public sealed record PvpPointSet
    {
        public IReadOnlyList<string> Points { get; init; } = [];

        public IReadOnlyList<string> PlayerPoints { get; init; } = [];
    }
}
