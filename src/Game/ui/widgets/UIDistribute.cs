using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A grid that anchors its child widgets into equal cells of its own rectangle, row by row from
/// the top left, with a gap between neighbours and optional smallest and largest cell sizes.
/// </summary>
public class UIDistribute : Widget
{
    /// <summary>Columns per row; 0 or less puts every child in one row.</summary>
    public int _maxColumns;
    public bool _hideInactive = true;

    /// <summary>Gap between neighbouring cells, in pixels.</summary>
    public Vector2 _padding;
    public Vector2 _minSize;

    /// <summary>Largest cell in pixels; a 0 component means no limit.</summary>
    public Vector2 _maxSize;
    public List<Transform> _ignoreChildren = [];
    public List<Widget> _children = [];
    public bool _reposition;

    /// <summary>The child widgets that take a cell, as found by the last search.</summary>
    public List<Widget> Children
    {
        get
        {
            if (_children.Count > 0) return _children;
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i);
                if (_ignoreChildren.Contains(child) || !child.SceneObject.IsAlive()) continue;
                if (_hideInactive && !child.SceneObject.ActiveSelf) continue;
                if (child.SceneObject.GetComponent<Widget>() is { } widget) _children.Add(widget);
            }
            return _children;
        }
    }

    /// <summary>Lays the children out on the next frame.</summary>
    public void Reposition() => _reposition = true;

    public void RepositionNow()
    {
        _children.Clear();
        var children = Children;
        var n = children.Count;
        if (n > 0) Place(children, n);
        _reposition = false;
    }

    protected override void Update()
    {
        if (_reposition) RepositionNow();
    }

    private void Place(List<Widget> children, int n)
    {
        var columns = _maxColumns > 0 ? Math.Min(_maxColumns, n) : n;
        var rows = (n + columns - 1) / columns;
        var cell = new Vector2(1f / columns, 1f / rows);
        var (w, h) = (Width, Height);
        if (w > 0f && h > 0f)
        {
            cell = Vector2.Max(cell, new Vector2(_minSize.X / w, _minSize.Y / h));
            if (_maxSize.X > 0f) cell.X = MathF.Min(cell.X, _maxSize.X / w);
            if (_maxSize.Y > 0f) cell.Y = MathF.Min(cell.Y, _maxSize.Y / h);
        }
        var half = _padding / 2f;
        for (var k = 0; k < n; k++)
        {
            var (c, r) = (k % columns, k / columns);
            var child = children[k];
            child.AnchorTarget = Transform;
            child.LeftAnchor = new AnchorEdge(c * cell.X, c == 0 ? 0f : half.X);
            child.RightAnchor = new AnchorEdge((c + 1) * cell.X, c == columns - 1 ? 0f : -half.X);
            child.BottomAnchor = new AnchorEdge(1f - (r + 1) * cell.Y, r == rows - 1 ? 0f : half.Y);
            child.TopAnchor = new AnchorEdge(1f - r * cell.Y, r == 0 ? 0f : -half.Y);
            child.ApplyAnchors();
        }
    }
}
