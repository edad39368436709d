/*
 * Scrolls by changing the content's anchored position. Drags and the wheel go through Move, which
 * drops locked axes and reports the new position; a drag also builds up a velocity. Once the drag
 * ends, LateUpdate either springs the content back or lets that velocity carry it on while it
 * fades. Bounds are measured in the viewport's own space, by bringing the content's rectangle into
 * it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Events;

namespace Engine.UI.CanvasUI;

/// <summary>
/// The second system's scroll view: drags move <see cref="Content"/> inside <see cref="Viewport"/>,
/// which clips it. Motion after a release slows by <see cref="DecelerationRate"/> per second; an
/// elastic view springs back inside its bounds. Runs in real time.
/// </summary>
public class ScrollRect : Component, IPressHandler, IDragHandler, IScrollHandler
{
    /// <summary>
    /// In units per second; it outlives the drag so that LateUpdate can glide on it.
    /// </summary>
    private Vector2 _velocity;
    /// <summary>
    /// While set, LateUpdate only refreshes the clipping and leaves the content to the finger.
    /// </summary>
    private bool _dragging;

    public RectTransform? Viewport { get; set; }

    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Roughly the seconds an elastic view takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 20f;

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public event Action<Vector2>? OnValueChanged;

    /// <summary>0 with the content's left edge at the viewport's, 1 with its right edge there.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom edge at the viewport's, 1 with its top edge there.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnPress(bool pressed)
    {
        if (pressed) _velocity = Vector2.Zero;
    }

    public void OnDragStart()
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(Vector2 delta)
    {
        if (!_dragging || Content is null) return;
        var local = ToViewport(delta);
        // Measured before the move, so the drag that first crosses the edge still counts in full.
        var offset = Offset();
        // Past the edge an elastic view follows the finger ever more reluctantly.
        if (MovementType == ScrollMovementType.Elastic && offset != Vector2.Zero) local *= 0.5f;
        Move(local);
        // The floor avoids dividing by zero in a frame of no length.
        var dt = MathF.Max(Time.UnscaledDeltaTime, 1e-4f);
        // Averages the old and new speeds to smooth jitter: from rest, 10 units in 0.02 s (500 per
        // second) gives 250, and the same again gives 375.
        _velocity = Vector2.Lerp(_velocity, Mask(local) / dt, 0.5f);
    }

    public void OnDragEnd()
    {
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    public void OnScroll(float delta)
    {
        // The wheel drives the vertical axis whenever that is on, and the horizontal one
        // otherwise.
        Move(Vertical ? new Vector2(0, -delta * ScrollSensitivity) : new Vector2(delta * ScrollSensitivity, 0));
        // Goes back in bounds at once, so even an elastic view does not spring after a wheel step.
        if (MovementType != ScrollMovementType.Unrestricted) Move(Offset());
    }

    protected override void Awake()
    {
        if (Viewport is not null && Viewport.GetComponent<Panel>() is null) Viewport.SceneObject.AddComponent<Panel>();
    }

    protected override void LateUpdate()
    {
        if (Viewport is null || Content is null) return;
        // Comes before the drag check so that clipping stays current during a drag.
        ClipToViewport();
        if (_dragging) return;
        var dt = Time.UnscaledDeltaTime;
        var offset = Offset();
        // Each frame closes a share of the gap: with 0.02 s frames and an Elasticity of 0.1, 50
        // units become 40, then 32.
        if (MovementType == ScrollMovementType.Elastic && offset != Vector2.Zero)
        {
            // Springs back in about Elasticity seconds, however far it was pulled.
            var step = offset * MathF.Min(1f, dt / MathF.Max(Elasticity, 1e-3f));
            // Shrinking steps would never quite arrive, so the last tenth of a unit is taken
            // whole.
            if (offset.LengthSquared() < 0.01f) step = offset;
            Move(step);
            _velocity = Vector2.Zero;
            return;
        }
        if (MovementType == ScrollMovementType.Clamped && offset != Vector2.Zero) Move(offset);
        if (_velocity == Vector2.Zero) return;
        // The power makes the slowing independent of frame rate: two frames of half a second keep
        // as much speed as one of a second.
        _velocity *= MathF.Pow(DecelerationRate, dt);
        // Ends the glide, which would otherwise creep on and keep raising OnValueChanged.
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
        Move(_velocity * dt);
    }

    private void ClipToViewport()
    {
        var panel = Viewport!.GetComponent<Panel>() ?? Viewport.SceneObject.AddComponent<Panel>();
        panel.Clipping = PanelClipping.Clip;
        var r = Viewport.Rect;
        panel.ClipRegion = new Vector4(r.Center.X, r.Center.Y, r.Width, r.Height);
        panel.ClipOffset = Vector2.Zero;
        // Draw in line with the surface the view sits on.
        if (Panel.Find(Viewport.Transform.Parent ?? Viewport.Transform) is { } outer && outer != panel)
        {
            // Copied each frame, so a change to the outer panel's order carries over.
            panel.SortingOrder = outer.SortingOrder;
            panel.Depth = outer.Depth;
        }
    }

    private void Move(Vector2 delta)
    {
        delta = Mask(delta);
        if (Content is null || delta == Vector2.Zero) return;
        // The delta is in viewport units but is added in the space of the content's parent; the
        // two match when the content is a direct child of the viewport. The setter applies the
        // rectangle at once, so the event below reports the new place.
        Content.AnchoredPosition += delta;
        OnValueChanged?.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>How far the content must move to be within bounds (clamped motion).</summary>
    private Vector2 Offset()
    {
        if (MovementType == ScrollMovementType.Unrestricted || ContentInViewport() is not { } content) return Vector2.Zero;
        // Without the mask, a locked axis out of bounds would give an offset that Move cannot
        // remove, and an elastic view would lose its velocity every frame.
        return Mask(WidgetBounds.ConstrainOffset(content, Viewport!.Rect));
    }

    /// <summary>
    /// Taking minimum and maximum keeps the rectangle upright when a negative scale swaps the
    /// corners.
    /// </summary>
    private Rect? ContentInViewport()
    {
        if (Viewport is null || Content is null) return null;
        var r = Content.Rect;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(r.XMin, r.YMin), new(r.XMax, r.YMax)])
        {
            var p = Viewport.Transform.InverseTransformPoint(Content.Transform.TransformPoint(new Vector3(corner, 0)));
            xMin = MathF.Min(xMin, p.X);
            yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X);
            yMax = MathF.Max(yMax, p.Y);
        }
        return Rect.FromMinMax(xMin, yMin, xMax, yMax);
    }

    private float Normalized(int axis)
    {
        if (ContentInViewport() is not { } c || Viewport is null) return 0f;
        var v = Viewport.Rect;
        // Room is how far the content outsizes the viewport. A viewport from 0 to 100 over content
        // from -50 to 250 has 200, and its position is 50 / 200 = 0.25.
        var room = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (room <= 0f) return 0f;
        return axis == 0 ? (v.XMin - c.XMin) / room : (v.YMin - c.YMin) / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (ContentInViewport() is not { } c || Viewport is null || Content is null) return;
        var v = Viewport.Rect;
        var room = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (room <= 0f) return;
        // A higher position means content further left or down, hence current minus wanted: from
        // 0.25 to 0.75 with 200 of room shifts by -100.
        var shift = (Normalized(axis) - Math.Clamp(value, 0f, 1f)) * room;
        // Bypasses Move, so OnValueChanged is not raised and a handler may set the position
        // without calling itself again.
        Content.AnchoredPosition += axis == 0 ? new Vector2(shift, 0) : new Vector2(0, shift);
    }

    private Vector2 ToViewport(Vector2 screenDelta)
    {
        if (Viewport is null || SceneObject.GetComponentInParent<UIRoot>() is not { } root) return screenDelta;
        // Converting two points and subtracting cancels the origin, leaving just the scale and
        // rotation that a movement needs.
        var a = Viewport.Transform.InverseTransformPoint(root.ScreenToWorld(Vector2.Zero));
        var b = Viewport.Transform.InverseTransformPoint(root.ScreenToWorld(screenDelta));
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);
}
