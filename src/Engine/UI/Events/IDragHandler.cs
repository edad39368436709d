using System.Numerics;

namespace Engine.UI.Events;

/// <summary>
/// A finger that went down on this object (or on a child without a drag handler of its own)
/// moved past the drag threshold. Deltas are screen pixels, y up.
/// </summary>
public interface IDragHandler
{
    void OnDragStart();

    void OnDrag(Vector2 delta);

    void OnDragEnd();
}
