using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Flat drawing over the finished 3D picture, in screen pixels from the bottom left, y up.
/// Later calls paint over earlier ones. The backend gives one to each overlay drawer per frame.
/// </summary>
public interface ICanvas
{
    int Width { get; }

    int Height { get; }

    void FillRect(Rect rect, Color color);

    /// <summary>Draws the part <paramref name="uv"/> (normalized, from the bottom left) of a texture into <paramref name="rect"/>.</summary>
    void DrawTexture(Texture texture, Rect rect, Rect uv, Color tint);

    /// <summary>Draws a texture into <paramref name="rect"/>, letting through only where <paramref name="mask"/> is opaque.</summary>
    void DrawTextureMasked(Texture texture, Texture mask, Rect rect, Color tint);

    /// <summary>Draws text whose box has its bottom-left corner at <paramref name="position"/>; <paramref name="size"/> is the line height in pixels.</summary>
    void DrawText(string text, Font font, float size, Vector2 position, Color color);

    /// <summary>The size in pixels of the box <see cref="DrawText"/> fills.</summary>
    Vector2 MeasureText(string text, Font font, float size);

    /// <summary>Restricts drawing to <paramref name="rect"/> (within any clip already pushed) until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
