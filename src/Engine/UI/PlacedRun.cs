using System.Numerics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>A run of a label's text where it is drawn: its top-left corner in the label's space, width and style.</summary>
public readonly record struct PlacedRun(string Text, Vector2 TopLeft, float Width, Color Color, bool Bold);
