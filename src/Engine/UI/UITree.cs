using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.CanvasUI;

namespace Engine.UI;

/// <summary>
/// One pass over every active interface tree: lays out what follows anchors, and lists the
/// widgets back to front with their panel's alpha and clip rectangle (in screen pixels).
/// Both drawing and touch routing work from this list, so what is hit is what is seen on top.
/// </summary>
internal static class UITree
{
    internal readonly record struct Entry(Widget Widget, UIRoot Root, float Alpha, Rect? Clip, long PanelKey, int Index);

    public static List<Entry> Collect()
    {
        var entries = new List<Entry>();
        var panelIndex = 0;
        foreach (var root in UIRoot.ActiveRoots())
            Visit(root.SceneObject, root, 1f, null, 0L, entries, ref panelIndex);
        entries.Sort(static (a, b) =>
        {
            var byPanel = a.PanelKey.CompareTo(b.PanelKey);
            if (byPanel != 0) return byPanel;
            var byDepth = a.Widget.Depth.CompareTo(b.Widget.Depth);
            return byDepth != 0 ? byDepth : a.Index.CompareTo(b.Index);
        });
        return entries;
    }

    /// <summary>The top-most touchable widget under a screen point, or null.</summary>
    public static Widget? HitTest(List<Entry> entries, Vector2 screen)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (!entry.Widget.RaycastTarget) continue;
            if (entry.Clip is { } clip && !clip.Contains(screen)) continue;
            var local = entry.Widget.ScreenToLocal(screen);
            if (entry.Widget.LocalRect.Contains(local)) return entry.Widget;
        }
        return null;
    }

    private static void Visit(SceneObject obj, UIRoot root, float alpha, Rect? clip, long key,
        List<Entry> entries, ref int panelIndex)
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

        foreach (var widget in obj.GetComponents<Widget>())
        {
            if (!widget.Enabled) continue;
            widget.UpdateLayout();
            if (widget.UpdateAnchors == AnchorUpdate.OnUpdate) widget.ApplyAnchors();
            entries.Add(new Entry(widget, root, alpha, clip, key, entries.Count));
        }
        foreach (var child in obj.Transform.Children.ToArray())
            Visit(child.SceneObject, root, alpha, clip, key, entries, ref panelIndex);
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
