using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;

/// <summary>
/// Decorates a second-system text: a vertical colour gradient per line, an outline of four
/// moved copies and a shadow under everything, all drawn from the text's own character quads.
/// </summary>
public class UFontEffect : Component, IMeshModifier
{
    public bool isGradient;
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;

    /// <summary>The first character index of each line, from the last rebuild.</summary>
    public List<int> lineCount = [];

    /// <summary>The lines of the last rebuild.</summary>
    public string[] text = [];

    public bool isOutLine;
    public Color outLineColor = Color.Black;
    public Vector2 outLineDistance = new(1f, -1f);
    public bool isShadow;
    public Color shadowColor = Color.Black;
    public Vector2 shadowDistance = new(1f, -1f);

    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (isGradient) Gradient(vertices);
        if (isOutLine) Outline(vertices);
        if (isShadow) Shadow(vertices);
    }

    private void Gradient(List<UIVertex> vertices)
    {
        var label = GetComponent<CanvasText>();
        var shown = label is null ? "" : label.SupportMarkup ? Label.StripMarkup(label.Text) : label.Text ?? "";
        text = shown.Split('\n');
        lineCount.Clear();
        var first = 0;
        foreach (var line in text)
        {
            lineCount.Add(first);
            first += line.Length + 1;
        }
        for (var i = 0; i < lineCount.Count; i++)
        {
            var start = Math.Min(6 * lineCount[i], vertices.Count);
            var end = i + 1 < lineCount.Count ? Math.Min(6 * lineCount[i + 1], vertices.Count) : vertices.Count;
            if (start >= end) continue;
            float lowest = float.MaxValue, highest = float.MinValue;
            for (var v = start; v < end; v++)
            {
                lowest = MathF.Min(lowest, vertices[v].Position.Y);
                highest = MathF.Max(highest, vertices[v].Position.Y);
            }
            var span = highest - lowest;
            for (var v = start; v < end; v++)
            {
                // A flat line has no height to spread over: it takes the bottom colour.
                var t = span > 0f ? (vertices[v].Position.Y - lowest) / span : 0f;
                vertices[v] = vertices[v] with { Color = Color.Lerp(bottomColor, topColor, t) };
            }
        }
    }

    /// <summary>Four passes, each pushing the text block to the end and leaving an outline copy in its place: the text ends on top.</summary>
    private void Outline(List<UIVertex> vertices)
    {
        var n = vertices.Count;
        ReadOnlySpan<Vector2> shifts =
        [
            new(0f, outLineDistance.Y), new(0f, -outLineDistance.Y), new(outLineDistance.X, 0f), new(-outLineDistance.X, 0f),
        ];
        for (var pass = 0; pass < shifts.Length; pass++)
        {
            var block = pass * n;
            for (var v = 0; v < n; v++)
            {
                var original = vertices[block + v];
                vertices.Add(original);
                vertices[block + v] = original with { Position = original.Position + shifts[pass], Color = outLineColor };
            }
        }
    }

    /// <summary>Everything so far is copied to the end; what stays in place becomes the shadow, drawn first.</summary>
    private void Shadow(List<UIVertex> vertices)
    {
        var n = vertices.Count;
        for (var v = 0; v < n; v++)
        {
            var original = vertices[v];
            vertices.Add(original);
            vertices[v] = original with { Position = original.Position + shadowDistance, Color = shadowColor };
        }
    }
}
