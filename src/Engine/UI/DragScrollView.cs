using System.Numerics;
using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// Passes presses, drags and the wheel on its object to a scroll view, so a drag that starts on
/// an item (a button, a pin) scrolls the list. The scroll view above it is used when none is set.
/// </summary>
public class DragScrollView : Component, IPressHandler, IDragHandler, IScrollHandler
{
    public ScrollView? ScrollView { get; set; }

    public void OnPress(bool pressed) => Target()?.OnPress(pressed);

    public void OnDragStart() => Target()?.OnDragStart();

    public void OnDrag(Vector2 delta) => Target()?.OnDrag(delta);

    public void OnDragEnd() => Target()?.OnDragEnd();

    public void OnScroll(float delta) => Target()?.OnScroll(delta);

    protected override void Awake()
    {
        if (GetComponent<Widget>() is { } own) own.RaycastTarget = true;
    }

    private ScrollView? Target()
    {
        if (!ScrollView.IsAlive()) ScrollView = SceneObject.GetComponentInParent<ScrollView>();
        return ScrollView;
    }
}
