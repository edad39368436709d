using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>
/// The caption of every stand, drawn where the stand's label point falls on the screen. A caption
/// wider than its stand appears on screen breaks into two lines (at a space or where a name's next
/// word starts) and only then gets smaller, so neighbours never run into each other.
/// </summary>
public sealed class StationLabels : Component, IOverlayDrawer
{
    private const float FontSize = 15f;
    private const float MinFontSize = 10f;
    private const float Padding = 4f;
    private const float Gap = 6f;

    private readonly List<(string Text, Transform Anchor)> _labels = [];

    /// <summary>The width in metres a caption may take, centred on its anchor: the distance between stands.</summary>
    public float Room { get; set; } = 5f;

    public void Add(string text, Transform anchor) => _labels.Add((text, anchor));

    protected override void OnEnable() => RenderWorld.Current.AddOverlay(this, order: int.MaxValue - 1);

    protected override void OnDisable() => RenderWorld.Current.RemoveOverlay(this);

    // Every backing first, then every text: switching between the plain fill and the font's glyphs
    // costs the rasteriser a draw each time, and one switch per caption made the captions cost more
    // than the rest of the overlay. Captions never overlap, so the order shows nowhere.
    private readonly List<(CaptionLayout Layout, Vector3 Point)> _placed = [];

    public void DrawOverlay(ICanvas canvas)
    {
        if (Camera.Main is not { } camera) return;
        _placed.Clear();
        foreach (var (text, anchor) in _labels)
        {
            var point = camera.WorldToScreenPoint(anchor.Position);
            if (point.Z <= 0f) continue;
            var edge = camera.WorldToScreenPoint(anchor.Position + Vector3.UnitX * (Room / 2f));
            var room = 2f * MathF.Abs(edge.X - point.X) - 2f * Padding - Gap;
            var layout = Layout(canvas, text, room);
            var lines = layout.Lines;
            // The canvas counts up from the bottom: the first line sits at the label point, the second below it.
            var bottom = point.Y - (lines.Length - 1) * layout.LineHeight;
            canvas.FillRect(new Rect(point.X - layout.Widest / 2f - Padding, bottom - 2f, layout.Widest + 2f * Padding, lines.Length * layout.LineHeight + 4f), new Color(0, 0, 0, 0.6f));
            _placed.Add((layout, point));
        }
        foreach (var (layout, point) in _placed)
            for (var i = 0; i < layout.Lines.Length; i++)
                canvas.DrawText(layout.Lines[i], Font.Mono, layout.Size, new Vector2(point.X - layout.Widths[i] / 2f, point.Y - i * layout.LineHeight), Color.White);
    }

    // A caption's lines, size and widths by its room, which changes only when the view does: trying
    // every split and measuring each line again for some forty captions every frame cost more than drawing them.
    private readonly Dictionary<(string Text, float Room), CaptionLayout> _layouts = [];

    private sealed record CaptionLayout(string[] Lines, float Size, float[] Widths, float Widest, float LineHeight);

    private CaptionLayout Layout(ICanvas canvas, string text, float room)
    {
        if (_layouts.TryGetValue((text, room), out var known)) return known;
        var (lines, size) = Fit(canvas, text, room);
        var widths = lines.Select(line => canvas.MeasureText(line, Font.Mono, size).X).ToArray();
        return _layouts[(text, room)] = new CaptionLayout(lines, size, widths, widths.Max(), canvas.MeasureText(text, Font.Mono, size).Y);
    }

    /// <summary>The caption's lines and font size that fit <paramref name="room"/> pixels.</summary>
    public static (string[] Lines, float Size) Fit(ICanvas canvas, string text, float room)
    {
        float Width(string line) => canvas.MeasureText(line, Font.Mono, FontSize).X;
        if (Width(text) <= room) return ([text], FontSize);
        string[] best = [text];
        var bestWidth = Width(text);
        for (var i = 1; i < text.Length; i++)
        {
            var atSpace = text[i] == ' ';
            if (!atSpace && !(char.IsUpper(text[i]) && char.IsLower(text[i - 1]))) continue;
            string[] split = [text[..i].TrimEnd(), text[(atSpace ? i + 1 : i)..].TrimStart()];
            var width = Math.Max(Width(split[0]), Width(split[1]));
            if (width < bestWidth) (best, bestWidth) = (split, width);
        }
        var size = bestWidth <= room ? FontSize : Math.Max(MinFontSize, FontSize * room / bestWidth);
        return (best, size);
    }
}
