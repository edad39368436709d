using Engine.Core;

namespace RandomMission;

/// <summary>The templates generated missions place: a passer-by marked as the mission's target, and the photo hand.</summary>
public static class GeneratedMissionTemplates
{
    public const string Target = "Missions/Target";

    public static void Register()
    {
        Templates.Register(Target, root =>
        {
            CharacterTemplates.BuildPedestrian(root);
            root.AddComponent<PersonTarget>();
        });
        PhotoHandTemplate.Register();
    }
}
