using System.Numerics;
using Engine.Core;
using Engine.UI.CanvasUI;

/// <summary>
/// Lines up the active children of its object one step apart, in order, so rows and pages a
/// panel copies at run time take their own places; hidden children leave no gap. From the edge,
/// the first child sits half a step inside the stack's own rectangle rather than at its centre;
/// centred, the run of children is centred on it. A child of no size (a marker) takes the next
/// place without using it up.
/// </summary>
public class ChildStack : Component
{
    public Vector2 step = new(0f, -40f);
    public bool fromEdge;
    public bool centred;

    protected override void LateUpdate()
    {
        var origin = Vector2.Zero;
        if (fromEdge && GetComponent<RectTransform>() is { } own)
            origin = new Vector2(-MathF.Sign(step.X) * own.SizeDelta.X / 2f, -MathF.Sign(step.Y) * own.SizeDelta.Y / 2f) + step / 2f;
        if (centred) origin = -step * (Placed() - 1) / 2f;
        var at = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
            rect.AnchoredPosition = origin + step * at;
            if (rect.SizeDelta != Vector2.Zero) at++;
        }
    }

    private int Placed()
    {
        var count = 0;
        foreach (var child in Transform.Children)
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<RectTransform>() is { SizeDelta: var size } && size != Vector2.Zero) count++;
        return count;
    }
}
