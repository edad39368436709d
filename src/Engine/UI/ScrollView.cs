using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// Scrolls everything under a clipping panel by moving the panel's object and its clip offset
/// the opposite way. Drags reach it from any child without a drag handler of its own (or through
/// <see cref="DragScrollView"/>). Content is measured from the widgets below it, so keep a drag
/// background outside it. Motion runs in real time, so it works while the game is paused.
/// </summary>
public class ScrollView : Component, IPressHandler, IDragHandler, IScrollHandler
{
    private Vector2 _momentum;
    private bool _dragging;
    private bool _gliding;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    /// <summary>How strongly a release carries the content on; 1 keeps the finger's speed.</summary>
    public float MomentumAmount { get; set; } = 1f;

    /// <summary>How quickly a glide slows down, per second.</summary>
    public float Dampen { get; set; } = 6f;

    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Content no larger than the view cannot be dragged.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>Units moved per wheel step.</summary>
    public float ScrollWheelFactor { get; set; } = 40f;

    public bool IsDragging => _dragging;

    public Vector2 CurrentMomentum => _momentum;

    public event Action? DragStarted;

    /// <summary>Raised when the content comes to rest after a drag (the glide, if any, is over).</summary>
    public event Action? DragFinished;

    public Panel Panel => GetComponent<Panel>() ?? SceneObject.AddComponent<Panel>();

    /// <summary>The content's rectangle in the panel's space; null when there is none.</summary>
    public Rect? Bounds => WidgetBounds.Calculate(Transform, Transform);

    /// <summary>Whether the content is larger than the view along the directions it may move.</summary>
    public bool ShouldMove
    {
        get
        {
            if (Bounds is not { } b) return false;
            var view = Panel.ClipRect;
            var x = b.Width > view.Width + 0.01f;
            var y = b.Height > view.Height + 0.01f;
            return Movement switch
            {
                ScrollMovement.Horizontal => x,
                ScrollMovement.Vertical => y,
                _ => x || y,
            };
        }
    }

    /// <summary>Moves the content by a distance in the panel's space.</summary>
    public void MoveRelative(Vector2 delta)
    {
        delta = Mask(delta);
        if (delta == Vector2.Zero) return;
        var scale = Transform.LocalScale;
        Transform.LocalPosition += new Vector3(delta.X * scale.X, delta.Y * scale.Y, 0f);
        Panel.ClipOffset -= delta;
    }

    /// <summary>Brings the content back inside the view; returns whether it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        if (Bounds is not { } bounds) return false;
        var offset = Mask(WidgetBounds.ConstrainOffset(bounds, Panel.ClipRect));
        if (offset.LengthSquared() < 1e-4f) return false;
        _momentum = Vector2.Zero;
        if (instant)
        {
            StopSpring();
            MoveRelative(offset);
        }
        else
        {
            var scale = Transform.LocalScale;
            SpringPanel.Begin(SceneObject, Transform.LocalPosition + new Vector3(offset.X * scale.X, offset.Y * scale.Y, 0f), 13f);
        }
        return true;
    }

    /// <summary>Stops all motion and puts the content's top-left corner at the view's top-left.</summary>
    public void ResetPosition()
    {
        _momentum = Vector2.Zero;
        _gliding = false;
        StopSpring();
        if (Bounds is not { } bounds) return;
        var view = Panel.ClipRect;
        MoveRelative(new Vector2(view.XMin - bounds.XMin, view.YMax - bounds.YMax));
    }

    public void OnPress(bool pressed)
    {
        if (!pressed) return;
        // A tap stops a glide where it is.
        _momentum = Vector2.Zero;
        _gliding = false;
        StopSpring();
    }

    public void OnDragStart()
    {
        if (DisableDragIfFits && !ShouldMove) return;
        _dragging = true;
        _gliding = false;
        _momentum = Vector2.Zero;
        StopSpring();
        DragStarted?.Invoke();
    }

    public void OnDrag(Vector2 delta)
    {
        if (!_dragging) return;
        var local = ToLocal(delta);
        MoveRelative(local);
        var dt = MathF.Max(Time.UnscaledDeltaTime, 1e-4f);
        _momentum = Vector2.Lerp(_momentum, Mask(local) / dt, 0.5f);
    }

    public void OnDragEnd()
    {
        if (!_dragging) return;
        _dragging = false;
        if (DragEffect == DragEffect.None) _momentum = Vector2.Zero;
        else _momentum *= MomentumAmount;
        _gliding = true;
        if (_momentum.LengthSquared() < 1f || OutOfBoundsWithSpring()) Settle();
    }

    public void OnScroll(float delta)
    {
        if (DisableDragIfFits && !ShouldMove) return;
        StopSpring();
        MoveRelative(Movement == ScrollMovement.Horizontal ? new Vector2(delta * ScrollWheelFactor, 0) : new Vector2(0, -delta * ScrollWheelFactor));
        if (RestrictWithinPanel) RestrictWithinBounds(false);
    }

    protected override void Awake()
    {
        var panel = Panel;
        if (panel.Clipping == PanelClipping.None) panel.Clipping = PanelClipping.Clip;
    }

    protected override void Update()
    {
        if (_dragging || !_gliding) return;
        var dt = Time.UnscaledDeltaTime;
        MoveRelative(_momentum * dt);
        _momentum *= MathF.Exp(-Dampen * dt);
        if (_momentum.LengthSquared() < 1f || OutOfBoundsWithSpring()) Settle();
    }

    private bool OutOfBoundsWithSpring() =>
        DragEffect == DragEffect.MomentumAndSpring && RestrictWithinPanel && Bounds is { } b &&
        Mask(WidgetBounds.ConstrainOffset(b, Panel.ClipRect)).LengthSquared() > 1e-4f;

    private void Settle()
    {
        _momentum = Vector2.Zero;
        _gliding = false;
        if (RestrictWithinPanel) RestrictWithinBounds(DragEffect == DragEffect.None);
        DragFinished?.Invoke();
    }

    private void StopSpring()
    {
        if (GetComponent<SpringPanel>() is { } spring) spring.Enabled = false;
    }

    private Vector2 ToLocal(Vector2 screenDelta)
    {
        if (SceneObject.GetComponentInParent<UIRoot>() is not { } root) return screenDelta;
        var a = Transform.InverseTransformPoint(root.ScreenToWorld(Vector2.Zero));
        var b = Transform.InverseTransformPoint(root.ScreenToWorld(screenDelta));
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    private Vector2 Mask(Vector2 v) => Movement switch
    {
        ScrollMovement.Horizontal => v with { Y = 0 },
        ScrollMovement.Vertical => v with { X = 0 },
        _ => v,
    };
}
