/*
 * Sets the bar's value from the current touch: pressing and dragging both pass its screen position
 * to SetFromScreen, which turns it into a fraction of the bar's rectangle. Releasing changes
 * nothing.
 */
using System.Numerics;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>A progress bar the player sets by pressing on it or dragging along it.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler
{
    public void OnPress(bool pressed)
    {
        if (pressed && InputCamera.CurrentTouch is { } touch) SetFromScreen(touch.Position);
    }

    public void OnDragStart()
    {
    }

    public void OnDrag(Vector2 delta)
    {
        if (InputCamera.CurrentTouch is { } touch) SetFromScreen(touch.Position);
    }

    public void OnDragEnd()
    {
    }

    protected override void Awake()
    {
        if (GetComponent<Widget>() is { } own) own.RaycastTarget = true;
    }

    private void SetFromScreen(Vector2 screen)
    {
        if (Bar() is not { } bar) return;
        var local = bar.ScreenToLocal(screen);
        var r = bar.LocalRect;
        // A side without length gives 0 instead of a division by zero.
        var f = IsHorizontal
            ? (r.Width > 0 ? (local.X - r.XMin) / r.Width : 0f)
            : (r.Height > 0 ? (local.Y - r.YMin) / r.Height : 0f);
        // When inverted, a touch a quarter of the way along gives 1 - 0.25 = 0.75.
        Value = IsInverted ? 1f - f : f;
    }
}
