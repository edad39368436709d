namespace Engine.UI;

/// <summary>
/// Where one edge of a widget sits: <see cref="Relative"/> across the anchor target's rectangle
/// (0 its left or bottom edge, 1 its right or top edge), plus <see cref="Absolute"/> units.
/// </summary>
public readonly record struct AnchorEdge(float Relative, float Absolute);
