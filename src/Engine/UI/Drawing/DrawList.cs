/*
 * Collects draw commands in the order they are added, which is the order they are painted in.
 * UIDrawing clears the list, then widgets fill it through the one WidgetGeometry, which converts
 * their shapes to screen pixels and calls AddQuad or AddText. Both drop what cannot be seen and
 * store the clip rectangle with the command instead of cutting the shape here.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.UI.Drawing;

/// <summary>Everything the interface draws in one frame, back to front.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private WidgetGeometry? _geometry;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    /// <summary>The one geometry that fills this list, kept so a frame's drawing allocates nothing.</summary>
    internal WidgetGeometry Geometry => _geometry ??= new WidgetGeometry(this);

    public void Clear() => _commands.Clear();

    public void AddQuad(Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight,
        Color color, IUITexture? texture, Rect uv, Rect? clip)
    {
        if (color.A <= 0f) return;
        if (clip is { } c)
        {
            // The corners may be turned or skewed by the widget's transform, so the test uses the
            // upright box around them.
            var bounds = Bounds(bottomLeft, topLeft, topRight, bottomRight);
            if (!bounds.Overlaps(c)) return;
        }
        _commands.Add(new DrawCommand(DrawKind.Quad, bottomLeft, topLeft, topRight, bottomRight, color, clip, texture, uv));
    }

    /// <param name="width">The run's width in pixels, to leave out runs wholly outside the clip rectangle.</param>
    public void AddText(string text, Vector2 topLeft, float width, string font, float size, Color color, bool bold, Rect? clip)
    {
        if (color.A <= 0f || string.IsNullOrEmpty(text) || size <= 0f) return;
        // With y up, the bottom lies below the top: a run at (10, 100) with width 50 and size 20
        // ends at (60, 80).
        var bottomRight = topLeft + new Vector2(width, -size);
        if (clip is { } c && !Rect.FromMinMax(topLeft.X, bottomRight.Y, bottomRight.X, topLeft.Y).Overlaps(c)) return;
        _commands.Add(new DrawCommand(DrawKind.Text, topLeft, topLeft with { Y = bottomRight.Y }, bottomRight, bottomRight with { Y = topLeft.Y },
            color, clip, Text: text, Font: font, Size: size, Bold: bold));
    }

    private static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => Rect.FromMinMax(
        MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
        MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
        MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
}
