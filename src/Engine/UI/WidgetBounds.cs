using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>The rectangle covered by every widget of a subtree, in another object's space.</summary>
public static class WidgetBounds
{
    /// <summary>Null when the subtree shows no widget.</summary>
    public static Rect? Calculate(Transform relativeTo, Transform content, bool includeInactive = false)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        var any = false;
        foreach (var widget in content.SceneObject.GetComponentsInChildren<Widget>(includeInactive))
        {
            if (!widget.Enabled && !includeInactive) continue;
            foreach (var corner in widget.WorldCorners)
            {
                var p = relativeTo.InverseTransformPoint(corner);
                xMin = MathF.Min(xMin, p.X);
                yMin = MathF.Min(yMin, p.Y);
                xMax = MathF.Max(xMax, p.X);
                yMax = MathF.Max(yMax, p.Y);
                any = true;
            }
        }
        return any ? Rect.FromMinMax(xMin, yMin, xMax, yMax) : null;
    }

    /// <summary>How far <paramref name="content"/> must move to sit inside <paramref name="view"/>, or, when smaller, against its top-left.</summary>
    public static Vector2 ConstrainOffset(Rect content, Rect view)
    {
        float x = 0f, y = 0f;
        if (content.Width <= view.Width) x = view.XMin - content.XMin;
        else if (content.XMin > view.XMin) x = view.XMin - content.XMin;
        else if (content.XMax < view.XMax) x = view.XMax - content.XMax;

        if (content.Height <= view.Height) y = view.YMax - content.YMax;
        else if (content.YMax < view.YMax) y = view.YMax - content.YMax;
        else if (content.YMin > view.YMin) y = view.YMin - content.YMin;
        return new Vector2(x, y);
    }
}
