using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.CanvasUI;
using Engine.UI.Drawing;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// A text, laid out in the widget's rectangle by its alignment and overflow rule, with inline
/// colour and bold markup and an optional shadow or outline.
/// </summary>
public class Label : Widget
{
    private const int RememberedLayouts = 4;

    // What the layout reads; setting any of these to a new value asks for a new layout.
    [Serialized] private string _text = string.Empty;
    [Serialized] private string _font = string.Empty;
    [Serialized] private float _fontSize = 20f;
    [Serialized] private TextOverflow _overflow = TextOverflow.ShrinkContent;
    [Serialized] private bool _supportMarkup = true;
    [Serialized] private float _spacingY;
    [Serialized] private int _maxLineCount;

    private readonly List<PlacedRun> _runs = [];
    private readonly List<(Vector2 Offset, Color Color)> _passes = [];
    private List<TextLine> _lines = [];
    private bool _layoutDirty = true;
    private Vector2 _laidOutSize;
    private ITextMeasurer? _laidOutWith;
    // Texts that come back (a readout turning between a figure and a dash, a prompt that blinks)
    // keep their last few layouts: laying a text out makes its lines anew, and a frame that only
    // shows a text again must make no garbage. Any other layout setting forgets them.
    private readonly LaidOut?[] _remembered = new LaidOut?[RememberedLayouts];
    private int _nextRemembered;

    private sealed record LaidOut(string Text, Vector2 SizeBefore, ITextMeasurer Measurer, List<TextLine> Lines, float PrintedSize, Vector2 SizeAfter);

    public string Text
    {
        get => _text;
        set
        {
            if (UIChanges.Set(ref _text, value)) _layoutDirty = true;
        }
    }

    /// <summary>The font's name; empty for the default font.</summary>
    public string Font { get => _font; set => SetLayoutInput(ref _font, value); }

    public float FontSize { get => _fontSize; set => SetLayoutInput(ref _fontSize, value); }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public TextOverflow Overflow { get => _overflow; set => SetLayoutInput(ref _overflow, value); }

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>How far the effect copies sit from the text: x to the right, y downwards.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, 1f);

    /// <summary>Whether "[rrggbb]…[-]" and "[b]…[/b]" in the text are read as markup.</summary>
    public bool SupportMarkup { get => _supportMarkup; set => SetLayoutInput(ref _supportMarkup, value); }

    public float SpacingY { get => _spacingY; set => SetLayoutInput(ref _spacingY, value); }

    /// <summary>The most lines shown; 0 for no limit.</summary>
    public int MaxLineCount { get => _maxLineCount; set => SetLayoutInput(ref _maxLineCount, value); }

    /// <summary>The font size the text was last laid out at (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public float PrintedFontSize { get; private set; }

    /// <summary>The lines the text was last laid out in.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    public static string StripMarkup(string? text) => Markup.Strip(text);

    /// <summary>Lays the text out now (drawing does this whenever the text, its settings or the size changed).</summary>
    public void Relayout() => Layout(TextMetrics.Measurer);

    protected internal override void UpdateLayout()
    {
        var measurer = TextMetrics.Measurer;
        if (!_layoutDirty && Size == _laidOutSize && ReferenceEquals(measurer, _laidOutWith)) return;
        Layout(measurer);
    }

    private void Layout(ITextMeasurer measurer)
    {
        var text = Text ?? string.Empty;
        var before = Size;
        foreach (var known in _remembered)
        {
            if (known is null || known.Text != text || known.SizeBefore != before || !ReferenceEquals(known.Measurer, measurer)) continue;
            _lines = known.Lines;
            PrintedFontSize = known.PrintedSize;
            if (Size != known.SizeAfter) Size = known.SizeAfter;
            MarkLaidOut(measurer);
            return;
        }
        LayOutAnew(measurer);
        _remembered[_nextRemembered] = new LaidOut(text, before, measurer, _lines, PrintedFontSize, Size);
        _nextRemembered = (_nextRemembered + 1) % RememberedLayouts;
    }

    private void MarkLaidOut(ITextMeasurer measurer)
    {
        _layoutDirty = false;
        _laidOutSize = Size;
        _laidOutWith = measurer;
    }

    private void LayOutAnew(ITextMeasurer measurer)
    {
        var spans = SupportMarkup ? Markup.Parse(Text ?? string.Empty) : [new TextSpan(Text ?? string.Empty, null, false)];
        var size = MathF.Max(1f, FontSize);
        switch (Overflow)
        {
            case TextOverflow.ResizeFreely:
                _lines = Limit(TextLayout.Lines(spans, Font, size, 0f, measurer));
                Width = _lines.Max(l => l.Width);
                Height = _lines.Count * (size + SpacingY);
                break;
            case TextOverflow.ResizeHeight:
                _lines = Limit(TextLayout.Lines(spans, Font, size, Width, measurer));
                Height = _lines.Count * (size + SpacingY);
                break;
            case TextOverflow.ClampContent:
                _lines = Limit(TextLayout.Lines(spans, Font, size, Width, measurer));
                var fits = Math.Max(1, (int)(Height / (size + SpacingY)));
                if (_lines.Count > fits) _lines.RemoveRange(fits, _lines.Count - fits);
                break;
            default:
                while (true)
                {
                    _lines = Limit(TextLayout.Lines(spans, Font, size, Width, measurer));
                    var tooWide = _lines.Exists(l => l.Width > Width + 0.01f);
                    if ((_lines.Count * (size + SpacingY) <= Height + 0.01f && !tooWide) || size <= 1f) break;
                    size = MathF.Max(1f, size - 1f);
                }
                break;
        }
        PrintedFontSize = size;
        MarkLaidOut(measurer);
    }

    /// <summary>Where each run of the text goes, from the last layout.</summary>
    public List<PlacedRun> PlaceRuns()
    {
        var runs = new List<PlacedRun>();
        PlaceRuns(runs);
        return runs;
    }

    /// <summary>The offsets and colours of the copies drawn under the text: the label's own effect, then any shadow and outline effects on the object.</summary>
    public List<(Vector2 Offset, Color Color)> EffectPasses()
    {
        var passes = new List<(Vector2, Color)>();
        EffectPasses(passes);
        return passes;
    }

    protected internal override void Fill(WidgetGeometry geometry)
    {
        // Reused lists: a steady interface frame allocates nothing.
        _runs.Clear();
        PlaceRuns(_runs);
        _passes.Clear();
        EffectPasses(_passes);
        var size = PrintedFontSize > 0f ? PrintedFontSize : FontSize;
        foreach (var (offset, color) in _passes)
            foreach (var run in _runs)
                geometry.Text(run.Text, run.TopLeft + offset, Font, size, color.WithAlpha(color.A * run.Color.A), run.Bold);
        foreach (var run in _runs) geometry.Text(run.Text, run.TopLeft, Font, size, run.Color, run.Bold);
    }

    private void PlaceRuns(List<PlacedRun> runs)
    {
        var size = PrintedFontSize > 0f ? PrintedFontSize : FontSize;
        var lineHeight = size + SpacingY;
        var rect = LocalRect;
        var block = _lines.Count * lineHeight;
        var top = rect.YMax - MathF.Max(0f, (rect.Height - block) / 2f);
        var measurer = TextMetrics.Measurer;
        foreach (var line in _lines)
        {
            var x = Alignment switch
            {
                TextAlignment.Left => rect.XMin,
                TextAlignment.Right => rect.XMax - line.Width,
                _ => rect.XMin + (rect.Width - line.Width) / 2f,
            };
            var spans = line.Spans;
            for (var i = 0; i < spans.Count; i++)
            {
                var span = spans[i];
                var width = measurer.Measure(Font, size, span.Text, span.Bold);
                var color = span.Color is { } c ? c.WithAlpha(c.A * Color.A) : Color;
                runs.Add(new PlacedRun(span.Text, new Vector2(x, top), width, color, span.Bold));
                x += width;
            }
            top -= lineHeight;
        }
    }

    private void EffectPasses(List<(Vector2 Offset, Color Color)> passes)
    {
        AddPasses(passes, Effect, EffectColor, new Vector2(EffectDistance.X, -EffectDistance.Y));
        var components = SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Shadow { IsDestroyed: false, Enabled: true } effect)
                AddPasses(passes, effect is Outline ? TextEffect.Outline : TextEffect.Shadow, effect.EffectColor, effect.EffectDistance);
    }

    private void SetLayoutInput<T>(ref T field, T value)
    {
        if (!UIChanges.Set(ref field, value)) return;
        _layoutDirty = true;
        Array.Clear(_remembered);
    }

    private List<TextLine> Limit(List<TextLine> lines)
    {
        if (MaxLineCount > 0 && lines.Count > MaxLineCount) lines.RemoveRange(MaxLineCount, lines.Count - MaxLineCount);
        return lines;
    }

    /// <param name="offset">The shadow's offset in the label's space (y up); an outline uses its size each way.</param>
    private static void AddPasses(List<(Vector2 Offset, Color Color)> passes, TextEffect effect, Color color, Vector2 offset)
    {
        var distance = Vector2.Abs(offset);
        switch (effect)
        {
            case TextEffect.Shadow:
                passes.Add((offset, color));
                break;
            case TextEffect.Outline:
                passes.Add((new Vector2(0, distance.Y), color));
                passes.Add((new Vector2(0, -distance.Y), color));
                passes.Add((new Vector2(distance.X, 0), color));
                passes.Add((new Vector2(-distance.X, 0), color));
                break;
        }
    }
}
