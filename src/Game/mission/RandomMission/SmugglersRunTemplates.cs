using Engine.Core;

namespace RandomMission;

/// <summary>The smuggler of the smuggler's run: a passer-by of the harbour who is the mission's target.</summary>
public static class SmugglersRunTemplates
{
    public const string Smuggler = "Missions/Smuggler";

    public static void Register() => Templates.Register(Smuggler, root =>
    {
        CharacterTemplates.BuildPedestrian(root);
        root.AddComponent<PersonTarget>();
    });
}
