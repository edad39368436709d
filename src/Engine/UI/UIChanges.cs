namespace Engine.UI;

/// <summary>
/// Grows each time something the collected widget tree depends on changes (a widget's size or
/// depth, a panel's setting, a label's text, a widget or root coming or going), so the tree is
/// walked again within a frame only after such a change. Counted for every host at once, like
/// transform moves: a change in another host only costs one extra walk.
/// </summary>
internal static class UIChanges
{
    internal static int Count { get; private set; }

    internal static void Note() => Count++;

    /// <summary>Stores <paramref name="value"/> and counts a change when it differs; true if it did.</summary>
    internal static bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        Count++;
        return true;
    }
}
