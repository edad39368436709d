using System.Numerics;
using Engine.Maths;

namespace Engine.UI.Drawing;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom left and y up.
/// A quad has four corners (bottom left, top left, top right, bottom right), a texture (null for
/// plain colour) and texture coordinates <see cref="Uv"/> (0..1, measured from the picture's top
/// left): the top-left corner takes (Uv.X, Uv.Y), the bottom-right corner (Uv.XMax, Uv.YMax).
/// A text run has its top-left corner in <see cref="P0"/> (its box, as measured, in the four
/// corners), a font name (empty for the default font) and a size in pixels. Both are cut to <see cref="Clip"/> when it is set.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Vector2 P0,
    Vector2 P1,
    Vector2 P2,
    Vector2 P3,
    Color Color,
    Rect? Clip,
    IUITexture? Texture = null,
    Rect Uv = default,
    string? Text = null,
    string Font = "",
    float Size = 0f,
    bool Bold = false);
