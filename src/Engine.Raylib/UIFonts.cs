using EngineFont = Engine.Rendering.Font;

namespace Engine.Raylib;

/// <summary>
/// The backend's font for an interface font name: one of the built-in fonts by its name (any
/// case), the sans font for an empty name. Bold text takes the bold face where there is one. An
/// unknown name draws in the sans font, reported once.
/// </summary>
internal static class UIFonts
{
    private static readonly EngineFont[] _known = [EngineFont.Sans, EngineFont.SansBold, EngineFont.Mono, EngineFont.Cjk];
    private static readonly HashSet<string> _reported = new(StringComparer.OrdinalIgnoreCase);

    public static EngineFont Resolve(string? name, bool bold)
    {
        var font = EngineFont.Sans;
        if (!string.IsNullOrEmpty(name))
        {
            var match = Known(name);
            if (match is not null) font = match;
            else if (_reported.Add(name)) Log.Warning($"The interface font \"{name}\" is not one the game has; drawing with {EngineFont.Sans.Name}.");
        }
        return bold && font == EngineFont.Sans ? EngineFont.SansBold : font;
    }

    // A loop: every label asks every frame, and a lambda capturing the name would be garbage each time.
    private static EngineFont? Known(string name)
    {
        foreach (var font in _known)
            if (string.Equals(font.Name, name, StringComparison.OrdinalIgnoreCase)) return font;
        return null;
    }
}
