public sealed partial record MissionLayout
{
    /// <summary><c>tutorial</c>: the in-level tutorial the mission runs, or none (<see cref="TutorialSettings"/>).</summary>
    public TutorialSettings? Tutorial { get; init; }

    /// <summary>
    /// <see cref="Kind"/> names the tutorial (a key of <see cref="MissionLayoutBuilder.TutorialKinds"/>);
    /// <see cref="StartDialog"/>, when given, is the text of a dialog that holds the briefing's Start until the player has read it.
    /// </summary>
    public sealed record TutorialSettings
    {
        public string Kind { get; init; } = "";

        public string StartDialog { get; init; } = "";
    }
}
