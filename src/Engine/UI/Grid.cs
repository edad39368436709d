using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places its children in equal cells. With the default pivot (0, 1) the first cell's centre is at
/// the grid's position and cells run right and down; another pivot moves the block of cells so
/// that point of it sits on the grid's position.
/// </summary>
public class Grid : ChildLayout
{
    public GridArrangement Arrangement { get; set; }

    /// <summary>Cells per row (or per column when vertical); 0 for a single line.</summary>
    public int MaxPerLine { get; set; }

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    public Vector2 Pivot { get; set; } = new(0f, 1f);

    protected override void Arrange(List<Transform> children)
    {
        if (children.Count == 0) return;
        var perLine = MaxPerLine > 0 ? MaxPerLine : int.MaxValue;
        var cells = children.Select((_, i) => Arrangement == GridArrangement.Horizontal
            ? (Column: i % perLine, Row: i / perLine)
            : (Column: i / perLine, Row: i % perLine)).ToList();
        var maxX = cells.Max(c => c.Column) * CellWidth;
        var minY = -cells.Max(c => c.Row) * CellHeight;
        var shift = new Vector2(-maxX * Pivot.X, -minY * (1f - Pivot.Y));
        for (var i = 0; i < children.Count; i++)
        {
            var z = children[i].LocalPosition.Z;
            children[i].LocalPosition = new Vector3(cells[i].Column * CellWidth + shift.X, -cells[i].Row * CellHeight + shift.Y, z);
        }
    }
}
