using System.Numerics;
using Engine.Maths;

namespace Engine.UI.CanvasUI;

/// <summary>A corner of a character's quad in a text's mesh, in the text's own space; <see cref="Glyph"/> is the character it belongs to.</summary>
public readonly record struct UIVertex(Vector2 Position, Color Color, int Glyph);
