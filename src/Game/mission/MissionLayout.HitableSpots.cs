public sealed partial record MissionLayout
{
    public sealed partial record SpotSet
    {
        /// <summary>Props of the mission that take shots (<c>hit</c>): kept out of the level as originals, a copy of one goes on each chosen spot in place of <c>templates</c>.</summary>
        public IReadOnlyList<string> Props { get; init; } = [];
    }
}
