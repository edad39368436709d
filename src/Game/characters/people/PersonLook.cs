using Engine.Maths;

/// <summary>
/// One look of the city's people: the model's template path and the colours of its parts. A
/// look's name ending in "女" is a woman's, which gives her a narrower build, her own hair and,
/// with a dress, bare legs.
/// </summary>
public sealed record PersonLook(string Path, Color Skin, Color Top, Color Bottom, Color Shoes, Color Hair, Color Accent, PersonLook.Outfit Wear)
{
    public enum Outfit
    {
        Plain,
        Coat,
        Dress,
        ShortSleeves,
    }

    public bool IsWoman => Path.Contains('女', StringComparison.Ordinal);

    /// <summary>The looks the city's people are drawn from.</summary>
    public static IReadOnlyList<PersonLook> All { get; } =
    [
        new(global::Person.Person.FallbackPrefab, new(0.36f, 0.24f, 0.17f), new(0.76f, 0.68f, 0.52f), new(0.2f, 0.2f, 0.24f), new(0.12f, 0.1f, 0.09f), new(0.08f, 0.07f, 0.06f), new(0.94f, 0.93f, 0.9f), Outfit.Coat),
        new("new_man/西装白人男", new(0.92f, 0.76f, 0.64f), new(0.16f, 0.18f, 0.26f), new(0.15f, 0.16f, 0.22f), new(0.08f, 0.06f, 0.05f), new(0.55f, 0.38f, 0.2f), new(0.75f, 0.12f, 0.14f), Outfit.Plain),
        new("new_man/夹克亚洲男", new(0.88f, 0.72f, 0.55f), new(0.24f, 0.36f, 0.22f), new(0.3f, 0.34f, 0.45f), new(0.85f, 0.85f, 0.82f), new(0.06f, 0.05f, 0.05f), new(0.9f, 0.6f, 0.1f), Outfit.Plain),
        new("new_man/运动服男", new(0.7f, 0.5f, 0.36f), new(0.85f, 0.22f, 0.16f), new(0.12f, 0.12f, 0.14f), new(0.95f, 0.95f, 0.95f), new(0.2f, 0.12f, 0.06f), new(0.95f, 0.95f, 0.95f), Outfit.ShortSleeves),
        new("new_man/衬衫老年男", new(0.9f, 0.74f, 0.62f), new(0.72f, 0.8f, 0.9f), new(0.42f, 0.36f, 0.28f), new(0.3f, 0.2f, 0.12f), new(0.78f, 0.78f, 0.76f), new(0.3f, 0.2f, 0.12f), Outfit.Plain),
        new("new_woman/红裙女", new(0.94f, 0.8f, 0.7f), new(0.78f, 0.1f, 0.16f), new(0.78f, 0.1f, 0.16f), new(0.1f, 0.08f, 0.08f), new(0.12f, 0.07f, 0.04f), new(0.95f, 0.85f, 0.3f), Outfit.Dress),
        new("new_woman/职业装女", new(0.84f, 0.66f, 0.5f), new(0.2f, 0.22f, 0.3f), new(0.2f, 0.22f, 0.3f), new(0.1f, 0.08f, 0.08f), new(0.05f, 0.04f, 0.04f), new(0.95f, 0.95f, 0.95f), Outfit.Plain),
        new("new_woman/休闲女", new(0.5f, 0.34f, 0.24f), new(0.95f, 0.78f, 0.25f), new(0.28f, 0.4f, 0.62f), new(0.9f, 0.9f, 0.9f), new(0.1f, 0.06f, 0.04f), new(0.3f, 0.7f, 0.6f), Outfit.ShortSleeves),
    ];
}
