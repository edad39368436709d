using Engine.Core;

namespace Menu;

/// <summary>The windows that together make up one menu screen.</summary>
public class Screen : Component
{
    [Serialized] private List<Window> _windows = [];

    /// <summary>The list itself, not a copy: the navigator shows exactly these.</summary>
    public List<Window> Windows => _windows;
}
