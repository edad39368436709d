namespace RandomMission;

/// <summary>
/// The generated missions. Their scenes come from their mission layouts like every other mission
/// (the one mission loader builds the generation section too); what they add of their own are the
/// templates their spots place (<see cref="GeneratedMissionTemplates"/>).
/// </summary>
public static class GeneratedMissionScenes
{
    /// <summary>The smuggler's run, the first city's generated repeatable mission.</summary>
    public const string SmugglersRun = "City1_R05";
}
