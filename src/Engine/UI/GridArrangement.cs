namespace Engine.UI;

public enum GridArrangement
{
    /// <summary>Rows from left to right, <see cref="Grid.MaxPerLine"/> cells each, going down.</summary>
    Horizontal,
    /// <summary>Columns from top to bottom, <see cref="Grid.MaxPerLine"/> cells each, going right.</summary>
    Vertical,
}
