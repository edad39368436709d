using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI.CanvasUI;

namespace Engine.UI;

/// <summary>
/// One pass over every active interface tree: lays out what follows anchors, and lists the
/// widgets back to front with their panel's alpha and clip rectangle (in screen pixels).
/// Both drawing and touch routing work from this list, so what is hit is what is seen on top.
/// The pass runs once a frame; a second request in the same frame reuses it unless something
/// it depends on (a transform, a widget, a panel, the screen) changed in between.
/// </summary>
internal sealed class UITree(EngineHost host)
{
    internal readonly record struct Entry(Widget Widget, UIRoot Root, float Alpha, Rect? Clip, long PanelKey, int Index);

    private static readonly Comparison<Entry> _drawOrder = static (a, b) =>
    {
        var byPanel = a.PanelKey.CompareTo(b.PanelKey);
        if (byPanel != 0) return byPanel;
        var byDepth = a.Widget.Depth.CompareTo(b.Widget.Depth);
        return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
    };

    private readonly List<Entry> _entries = [];
    private int _frame = -1;
    private int _changes;
    private int _moves;
    private int _screenWidth;
    private int _screenHeight;

    public List<Entry> Collect(IReadOnlyList<UIRoot> roots)
    {
        var frame = Time.FrameCount;
        if (frame == _frame && _changes == UIChanges.Count && _moves == host.TransformChanges
            && _screenWidth == Screen.Width && _screenHeight == Screen.Height)
            return _entries;
        // Taken before the walk, so whatever the walk itself moves is walked again by the next request.
        _frame = frame;
        _changes = UIChanges.Count;
        _moves = host.TransformChanges;
        _screenWidth = Screen.Width;
        _screenHeight = Screen.Height;

        _entries.Clear();
        var panelIndex = 0;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].IsTopLevel) Visit(roots[i].SceneObject, roots[i], 1f, null, 0L, ref panelIndex);
        _entries.Sort(_drawOrder);
        return _entries;
    }

    /// <summary>The top-most touchable widget under a screen point in one of the <paramref name="served"/> roots, or null.</summary>
    public static Widget? HitTest(List<Entry> entries, Vector2 screen, List<UIRoot> served)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (!entry.Widget.RaycastTarget || !served.Contains(entry.Root)) continue;
            if (entry.Clip is { } clip && !clip.Contains(screen)) continue;
            var local = entry.Widget.ScreenToLocal(screen);
            if (entry.Widget.LocalRect.Contains(local)) return entry.Widget;
        }
        return null;
    }

    private void Visit(SceneObject obj, UIRoot root, float alpha, Rect? clip, long key, ref int panelIndex)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<RectTransform>() is { Enabled: true } rect) rect.Apply();

        var ownPanel = obj.GetComponent<Panel>();
        if (ownPanel is { Enabled: true })
        {
            alpha *= ownPanel.Alpha;
            if (ownPanel.Clipping == PanelClipping.Clip) clip = Intersect(clip, ScreenRect(root, ownPanel.Transform, ownPanel.ClipRect));
            // Panels draw by sorting order, then depth, then the order they were found in.
            key = ((long)ownPanel.SortingOrder << 42) + ((long)ownPanel.Depth << 21) + ++panelIndex;
        }

        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { IsDestroyed: false, Enabled: true } widget) continue;
            widget.UpdateLayout();
            if (widget.UpdateAnchors == AnchorUpdate.OnUpdate) widget.ApplyAnchors();
            _entries.Add(new Entry(widget, root, alpha, clip, key, _entries.Count));
        }
        // Settles the pose, so any move after this walk counts as a change.
        _ = obj.Transform.LocalToWorldMatrix;

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject, root, alpha, clip, key, ref panelIndex);
    }

    private static Rect ScreenRect(UIRoot root, Transform space, Rect local)
    {
        Span<Vector2> corners =
        [
            new(local.XMin, local.YMin), new(local.XMin, local.YMax), new(local.XMax, local.YMax), new(local.XMax, local.YMin),
        ];
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var c in corners)
        {
            var s = root.WorldToScreen(space.TransformPoint(new Vector3(c, 0f)));
            xMin = MathF.Min(xMin, s.X);
            yMin = MathF.Min(yMin, s.Y);
            xMax = MathF.Max(xMax, s.X);
            yMax = MathF.Max(yMax, s.Y);
        }
        return Rect.FromMinMax(xMin, yMin, xMax, yMax);
    }

    private static Rect Intersect(Rect? outer, Rect inner) => outer is { } o ? o.Intersect(inner) : inner;
}
