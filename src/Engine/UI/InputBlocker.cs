namespace Engine.UI;

/// <summary>
/// An invisible widget that catches every touch over its rectangle, so nothing below it can be
/// pressed (behind popups, during transitions). Unless anchored otherwise it covers its root's
/// whole screen.
/// </summary>
public class InputBlocker : Widget
{
    public InputBlocker()
    {
        RaycastTarget = true;
    }

    protected override void Awake()
    {
        if (IsAnchored || SceneObject.GetComponentInParent<UIRoot>(includeInactive: true) is not { } root) return;
        SetAnchor(root.Transform, 0, 0, 0, 0);
        UpdateAnchors = AnchorUpdate.OnUpdate;
    }
}
