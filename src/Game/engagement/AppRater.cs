using Framework;

/// <summary>
/// The rating prompt. Its configuration and the store page come with the engagement features;
/// until then no level asks, unless a rule is set (tests and scripted runs set one).
/// </summary>
public static class AppRater
{
    private static readonly RunValue<Func<int, bool>?> _rule = new(null);

    /// <summary>Whether the prompt shows at a level number.</summary>
    public static Func<int, bool>? Rule
    {
        get => _rule.Value;
        set => _rule.Value = value;
    }

    /// <summary>Shows the prompt when the rule allows it at <paramref name="levelNumber"/>; true when shown.</summary>
    public static bool AskForRating(int levelNumber) => Rule?.Invoke(levelNumber) ?? false;
}
