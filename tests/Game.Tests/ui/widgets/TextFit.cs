using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>
/// Where the texts on screen sit, measured from the labels' own last layout: each text's inked
/// rectangle against the screen, its label's box, the box it is drawn on and every other text and
/// button showing with it. Answers one line per fault, naming the objects by their paths.
/// </summary>
internal static class TextFit
{
    // A rendering's rounding; a real fault is wider than this.
    private const float Slack = 1.5f;

    private sealed record Text(Label Label, Rect Ink, string Path, string Shown);

    private sealed record Box(Widget Widget, Rect Rect, string Path);

    /// <summary>The faults among everything under <paramref name="trees"/> that shows now.</summary>
    public static List<string> Faults(UIRoot root, params Transform[] trees)
    {
        var texts = new List<Text>();
        var boxes = new List<Box>();
        var buttons = new List<Box>();
        foreach (var tree in trees)
            foreach (var widget in tree.SceneObject.GetComponentsInChildren<Widget>())
            {
                if (!Showing(root.Transform, widget)) continue;
                var path = PathOf(widget.Transform);
                if (widget is Label label)
                {
                    label.Relayout();
                    var shown = Label.StripMarkup(label.Text).Trim();
                    if (shown.Length > 0 && Ink(root, label) is { } ink) texts.Add(new Text(label, ink, path, shown));
                }
                else if (widget is TextureWidget or SpriteWidget)
                {
                    var rect = RectIn(root.Transform, widget);
                    boxes.Add(new Box(widget, rect, path));
                    if (widget.GetComponent<Button>() is { Enabled: true }) buttons.Add(new Box(widget, rect, path));
                }
            }

        var faults = new List<string>();
        var screen = root.LocalRect;
        foreach (var text in texts)
        {
            var name = $"\"{text.Shown}\" ({text.Path})";
            if (!Inside(text.Ink, screen)) faults.Add($"{name} runs off the screen");
            if (text.Label.Overflow is TextOverflow.ShrinkContent or TextOverflow.ClampContent && !Inside(text.Ink, RectIn(root.Transform, text.Label)))
                faults.Add($"{name} overflows its label");
            // A text centred on the face under it must stay on it; one hung beside its face is a caption of it.
            var back = Backing(text, boxes);
            if (back is not null && back.Rect.Contains(Centre(text.Ink)) && !Inside(text.Ink, back.Rect)) faults.Add($"{name} overflows {back.Path}");
            // Where that face lies over other pictures is the faces' own layout; a text on no face of its
            // own may lie wholly on a picture, but not half over one.
            if (back is not null && Inside(text.Ink, back.Rect)) continue;
            foreach (var box in boxes)
                if (!IsAncestor(box.Widget.Transform, text.Label.Transform) && Crosses(text.Ink, box.Rect)
                    && !Inside(text.Ink, box.Rect) && !Inside(box.Rect, text.Ink))
                    faults.Add($"{name} runs into {box.Path}");
        }
        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
                if (Crosses(texts[i].Ink, texts[j].Ink))
                    faults.Add($"\"{texts[i].Shown}\" ({texts[i].Path}) overlaps \"{texts[j].Shown}\" ({texts[j].Path})");
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                if (!IsAncestor(buttons[i].Widget.Transform, buttons[j].Widget.Transform) && !IsAncestor(buttons[j].Widget.Transform, buttons[i].Widget.Transform)
                    && Crosses(buttons[i].Rect, buttons[j].Rect))
                    faults.Add($"the button {buttons[i].Path} overlaps the button {buttons[j].Path}");
        return faults;
    }

    // The box a text is drawn on: its nearest ancestor with a face of its own.
    private static Box? Backing(Text text, List<Box> boxes)
    {
        for (var t = text.Label.Transform.Parent; t is not null; t = t.Parent)
        {
            var box = boxes.Find(b => ReferenceEquals(b.Widget.Transform, t));
            if (box is not null) return box;
        }
        return null;
    }

    private static bool Showing(Transform root, Widget widget)
    {
        if (!widget.Enabled || widget.FinalColor.A < 0.05f || widget.Width <= 0f && widget is not Label) return false;
        // What a clipping panel cuts is a list scrolled past its window; only what it shows whole is looked at.
        for (var panel = widget.Panel; panel is not null; panel = panel.Transform.Parent is { } up ? Panel.Find(up) : null)
            if (panel.Clipping == PanelClipping.Clip && !Inside(RectIn(root, widget), ClipIn(root, panel))) return false;
        return true;
    }

    private static Rect ClipIn(Transform root, Panel panel)
    {
        var clip = panel.ClipRect;
        var a = root.InverseTransformPoint(panel.Transform.TransformPoint(new Vector3(clip.XMin, clip.YMin, 0f)));
        var b = root.InverseTransformPoint(panel.Transform.TransformPoint(new Vector3(clip.XMax, clip.YMax, 0f)));
        return Rect.FromMinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    // The rectangle the text's runs cover, in the root's space.
    private static Rect? Ink(UIRoot root, Label label)
    {
        var size = label.PrintedFontSize > 0f ? label.PrintedFontSize : label.FontSize;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var run in label.PlaceRuns())
        {
            if (run.Text.Trim().Length == 0) continue;
            foreach (var corner in new[] { run.TopLeft, run.TopLeft + new Vector2(run.Width, -size) })
            {
                var p = root.Transform.InverseTransformPoint(label.Transform.TransformPoint(new Vector3(corner, 0f)));
                (xMin, xMax, yMin, yMax) = (MathF.Min(xMin, p.X), MathF.Max(xMax, p.X), MathF.Min(yMin, p.Y), MathF.Max(yMax, p.Y));
            }
        }
        return xMax < xMin ? null : Rect.FromMinMax(xMin, yMin, xMax, yMax);
    }

    private static Rect RectIn(Transform root, Widget widget)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in widget.WorldCorners)
        {
            var p = root.InverseTransformPoint(corner);
            (xMin, xMax, yMin, yMax) = (MathF.Min(xMin, p.X), MathF.Max(xMax, p.X), MathF.Min(yMin, p.Y), MathF.Max(yMax, p.Y));
        }
        return Rect.FromMinMax(xMin, yMin, xMax, yMax);
    }

    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - Slack && inner.XMax <= outer.XMax + Slack && inner.YMin >= outer.YMin - Slack && inner.YMax <= outer.YMax + Slack;

    private static bool Crosses(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > Slack;

    private static bool IsAncestor(Transform maybe, Transform of)
    {
        for (var t = of.Parent; t is not null; t = t.Parent)
            if (ReferenceEquals(t, maybe)) return true;
        return false;
    }

    private static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null && t.SceneObject.GetComponent<UIRoot>() is null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
