using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Packs its children by the size of what they show: each column as wide as its widest child,
/// each row as tall as its tallest, plus padding on every side. The first child's top-left
/// corner sits at the table's position; rows run down (or up).
/// </summary>
public class Table : ChildLayout
{
    /// <summary>Children per row; 0 for all in one row.</summary>
    public int Columns { get; set; } = 1;

    public TableDirection Direction { get; set; }

    public Vector2 Padding { get; set; }

    protected override void Arrange(List<Transform> children)
    {
        if (children.Count == 0) return;
        var columns = Columns > 0 ? Columns : children.Count;
        var bounds = children.Select(c => WidgetBounds.Calculate(c, c) ?? new Maths.Rect(0, 0, 0, 0)).ToList();
        var rows = (children.Count + columns - 1) / columns;
        var widths = new float[columns];
        var heights = new float[rows];
        for (var i = 0; i < children.Count; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], bounds[i].Width + 2 * Padding.X);
            heights[i / columns] = MathF.Max(heights[i / columns], bounds[i].Height + 2 * Padding.Y);
        }
        for (var i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            var left = widths.Take(column).Sum();
            var along = heights.Take(row).Sum();
            var b = bounds[i];
            var y = Direction == TableDirection.Down
                ? -along - Padding.Y - b.YMax
                : along + Padding.Y - b.YMin;
            children[i].LocalPosition = new Vector3(left + Padding.X - b.XMin, y, children[i].LocalPosition.Z);
        }
    }
}
