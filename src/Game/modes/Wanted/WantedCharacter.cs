using Engine.Core;
using Engine.Maths;
using static PersonLook;

namespace Wanted;

/// <summary>
/// The Wanted targets as level characters: the character that stands where a mission places a
/// target, and each target's own model, which the Most Wanted bundle names so a card's faces
/// arrive with its photos.
/// </summary>
public static class WantedCharacter
{
    public const string Template = "Characters/Wanted";

    /// <summary>One look per target of the first card, the boss last.</summary>
    public static IReadOnlyList<PersonLook> Looks { get; } =
    [
        new("wanted/走私者男", new(0.42f, 0.28f, 0.2f), new(0.12f, 0.16f, 0.28f), new(0.18f, 0.16f, 0.14f), new(0.1f, 0.08f, 0.06f), new(0.05f, 0.04f, 0.04f), new(0.55f, 0.12f, 0.1f), Outfit.Coat),
        new("wanted/伪造者女", new(0.93f, 0.8f, 0.7f), new(0.42f, 0.18f, 0.46f), new(0.14f, 0.12f, 0.16f), new(0.1f, 0.08f, 0.08f), new(0.62f, 0.3f, 0.12f), new(0.9f, 0.8f, 0.4f), Outfit.Plain),
        new("wanted/信使男", new(0.78f, 0.58f, 0.42f), new(0.98f, 0.76f, 0.08f), new(0.16f, 0.2f, 0.3f), new(0.9f, 0.3f, 0.12f), new(0.14f, 0.1f, 0.06f), new(0.1f, 0.1f, 0.1f), Outfit.ShortSleeves),
        new("wanted/掮客男", new(0.9f, 0.75f, 0.62f), new(0.48f, 0.5f, 0.52f), new(0.3f, 0.3f, 0.32f), new(0.2f, 0.12f, 0.08f), new(0.7f, 0.7f, 0.68f), new(0.8f, 0.1f, 0.12f), Outfit.Plain),
        new("wanted/主席男", new(0.86f, 0.7f, 0.58f), new(0.08f, 0.08f, 0.09f), new(0.08f, 0.08f, 0.09f), new(0.04f, 0.04f, 0.04f), new(0.3f, 0.3f, 0.3f), new(0.85f, 0.68f, 0.2f), Outfit.Coat),
    ];

    public static void Register()
    {
        Templates.Register(Template, root => CharacterTemplates.BuildCharacter<WantedPerson>(root)._prefabNames = []);
        foreach (var look in Looks) Templates.Register(look.Path, root => PersonTemplates.BuildModel(root, look));
    }
}
