using System.Numerics;
using Engine.Maths;

namespace Engine.UI.Drawing;

/// <summary>
/// What a widget draws with: shapes given in the widget's own space go to the frame's draw list
/// in screen pixels, cut to the panel's clip rectangle, their alpha multiplied by the panels'.
/// </summary>
public sealed class WidgetGeometry
{
    private readonly DrawList _list;
    private Widget _widget = null!;
    private float _alpha;
    private Rect? _clip;
    private Matrix4x4 _toRoot;
    private float _pixelsPerUnit;
    private Vector2 _screenCentre;

    internal WidgetGeometry(DrawList list) => _list = list;

    public Widget Widget => _widget;

    /// <summary>Screen pixels per unit of the widget's own space (vertically).</summary>
    public float PixelScale { get; private set; }

    internal void Begin(Widget widget, UIRoot root, float alpha, Rect? clip)
    {
        _widget = widget;
        _alpha = alpha;
        _clip = clip;
        // One matrix from the widget's space to the root's per widget, rather than inverting the root's for every corner.
        _toRoot = widget.Transform.LocalToWorldMatrix * root.Transform.WorldToLocalMatrix;
        _pixelsPerUnit = root.PixelsPerUnit;
        _screenCentre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        PixelScale = Vector2.Distance(ToScreen(Vector2.Zero), ToScreen(Vector2.UnitY));
    }

    public Vector2 ToScreen(Vector2 local)
    {
        var inRoot = Vector3.Transform(new Vector3(local, 0f), _toRoot);
        return _screenCentre + new Vector2(inRoot.X, inRoot.Y) * _pixelsPerUnit;
    }

    /// <summary>An axis-aligned rectangle of the widget's space, textured with <paramref name="uv"/> of <paramref name="texture"/>.</summary>
    public void Quad(Rect local, Color color, IUITexture? texture = null, Rect? uv = null)
    {
        if (local.Width <= 0f || local.Height <= 0f) return;
        _list.AddQuad(
            ToScreen(new Vector2(local.XMin, local.YMin)),
            ToScreen(new Vector2(local.XMin, local.YMax)),
            ToScreen(new Vector2(local.XMax, local.YMax)),
            ToScreen(new Vector2(local.XMax, local.YMin)),
            Fade(color), texture, uv ?? new Rect(0, 0, 1, 1), _clip);
    }

    /// <summary>A run of text whose top-left corner is at <paramref name="topLeft"/>; <paramref name="size"/> is in the widget's units.</summary>
    public void Text(string text, Vector2 topLeft, string font, float size, Color color, bool bold = false)
    {
        var width = Engine.UI.Text.TextMetrics.Measurer.Measure(font, size, text, bold) * PixelScale;
        _list.AddText(text, ToScreen(topLeft), width, font, size * PixelScale, Fade(color), bold, _clip);
    }

    /// <summary>
    /// A run of text shown only between heights <paramref name="bottom"/> and <paramref name="top"/>
    /// of the widget's space: one slice of a text drawn in bands of colour.
    /// </summary>
    public void TextSlice(string text, Vector2 topLeft, string font, float size, Color color, bool bold, float bottom, float top)
    {
        var low = ToScreen(new Vector2(topLeft.X, bottom)).Y;
        var high = ToScreen(new Vector2(topLeft.X, top)).Y;
        var band = Rect.FromMinMax(0f, MathF.Min(low, high), Screen.Width, MathF.Max(low, high));
        var clip = _clip is { } panel ? band.Intersect(panel) : band;
        if (clip.Width <= 0f || clip.Height <= 0f) return;
        var width = Engine.UI.Text.TextMetrics.Measurer.Measure(font, size, text, bold) * PixelScale;
        _list.AddText(text, ToScreen(topLeft), width, font, size * PixelScale, Fade(color), bold, clip);
    }

    private Color Fade(Color color) => color.WithAlpha(color.A * _alpha);
}
