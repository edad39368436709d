namespace Engine.UI;

public enum FillDirection
{
    /// <summary>Fills from the left (from the right when inverted).</summary>
    Horizontal,
    /// <summary>Fills from the bottom (from the top when inverted).</summary>
    Vertical,
}
