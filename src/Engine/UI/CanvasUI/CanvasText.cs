using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Drawing;
using Engine.UI.Text;

namespace Engine.UI.CanvasUI;

/// <summary>
/// A text of the second system, laid out and drawn like a label. Mesh modifiers on its object
/// see the character quads and may recolour or copy them. It does not catch touches unless asked.
/// </summary>
public class CanvasText : Label
{
    private const int GradientBands = 8;

    /// <summary>The vertex list of the text as laid out, before any modifier: six per character.</summary>
    public List<UIVertex> BuildMesh()
    {
        var vertices = new List<UIVertex>();
        foreach (var glyph in Glyphs())
        {
            var r = glyph.Box;
            Vector2 bl = new(r.XMin, r.YMin), tl = new(r.XMin, r.YMax), tr = new(r.XMax, r.YMax), br = new(r.XMax, r.YMin);
            foreach (var p in (ReadOnlySpan<Vector2>)[bl, tl, tr, tr, br, bl]) vertices.Add(new UIVertex(p, glyph.Color, glyph.Index));
        }
        return vertices;
    }

    protected override void Awake() => CanvasGraphics.EnsureRect(this);

    protected internal override void Fill(WidgetGeometry geometry)
    {
        // Most texts have no modifier: look before building any list, so they draw without garbage.
        if (!HasModifier())
        {
            base.Fill(geometry);
            return;
        }
        var modifiers = GetComponents<IMeshModifier>().Where(m => m is not Component c || c.Enabled).ToList();
        var glyphs = Glyphs();
        var vertices = BuildMesh();
        foreach (var modifier in modifiers) modifier.ModifyMesh(vertices);
        var size = PrintedFontSize > 0f ? PrintedFontSize : FontSize;
        for (var start = 0; start + 6 <= vertices.Count; start += 6)
        {
            var group = vertices.GetRange(start, 6);
            if (group[0].Glyph < 0 || group[0].Glyph >= glyphs.Count) continue;
            var glyph = glyphs[group[0].Glyph];
            var centre = group.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / 6f;
            var moved = centre - glyph.Box.Center;
            var topLeft = new Vector2(glyph.Box.XMin, glyph.Box.YMax) + moved;
            // The quad's corners in order: bottom left, top left, top right, top right, bottom right, bottom left.
            var bottom = Average(group[0].Color, group[4].Color, group[5].Color);
            var top = Average(group[1].Color, group[2].Color, group[3].Color);
            if (bottom == top)
            {
                geometry.Text(glyph.Text, topLeft, Font, size, top, glyph.Bold);
                continue;
            }
            // A character coloured from foot to head is drawn in bands of its height.
            var foot = glyph.Box.YMin + moved.Y;
            for (var band = 0; band < GradientBands; band++)
            {
                var color = Color.Lerp(bottom, top, (band + 0.5f) / GradientBands);
                geometry.TextSlice(glyph.Text, topLeft, Font, size, color, glyph.Bold,
                    foot + glyph.Box.Height * band / GradientBands, foot + glyph.Box.Height * (band + 1) / GradientBands);
            }
        }
    }

    private static Color Average(Color a, Color b, Color c) => new((a.R + b.R + c.R) / 3f, (a.G + b.G + c.G) / 3f, (a.B + b.B + c.B) / 3f, (a.A + b.A + c.A) / 3f);

    private bool HasModifier()
    {
        var components = SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IMeshModifier and Component { IsDestroyed: false, Enabled: true }) return true;
        return false;
    }

    private readonly record struct Glyph(int Index, string Text, Rect Box, Color Color, bool Bold);

    private List<Glyph> Glyphs()
    {
        var glyphs = new List<Glyph>();
        var size = PrintedFontSize > 0f ? PrintedFontSize : FontSize;
        var measurer = TextMetrics.Measurer;
        var lines = Lines;
        var runs = PlaceRuns();
        var index = 0;
        var run = 0;
        for (var line = 0; line < lines.Count; line++)
        {
            var end = new Rect(0, 0, 0, 0);
            foreach (var span in lines[line].Spans)
            {
                var placed = runs[run++];
                var x = placed.TopLeft.X;
                foreach (var c in span.Text)
                {
                    var w = measurer.Measure(Font, size, c.ToString(), placed.Bold);
                    glyphs.Add(new Glyph(index++, c.ToString(), new Rect(x, placed.TopLeft.Y - size, w, size), placed.Color, placed.Bold));
                    x += w;
                }
                end = new Rect(x, placed.TopLeft.Y - size, 0, size);
            }
            // A line break counts as a character of the mesh too: an empty quad at the end of its
            // line, so effects that measure a line's height see only that line.
            if (line < lines.Count - 1)
                glyphs.Add(new Glyph(index++, string.Empty, end, Color, false));
        }
        return glyphs;
    }
}
