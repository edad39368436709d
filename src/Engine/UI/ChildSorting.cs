namespace Engine.UI;

/// <summary>The order a grid or table lays its children out in.</summary>
public enum ChildSorting
{
    /// <summary>Sibling order.</summary>
    None,
    /// <summary>By object name.</summary>
    Alphabetic,
    /// <summary>By x position, left first.</summary>
    Horizontal,
    /// <summary>By y position, top first.</summary>
    Vertical,
    /// <summary>By the layout's custom comparison.</summary>
    Custom,
}
