/*
 * Turns the frame's touches, mouse position and wheel into calls on handler components. Input
 * cameras call Process from their updates, but only the first call in a frame does the work: it
 * gathers the served roots, routes each touch, then handles hover and wheel. Route keeps one
 * UITouch per finger across frames; the began phase picks the targets, Move turns travel into
 * drags and Release ends the gesture. FindUp chooses the object and Send makes the calls.
 * CurrentTouchId and CurrentTouch are set while touches are routed and cleared when Process ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Devices;
using Engine.Hosting;

namespace Engine.UI.Events;

/// <summary>
/// Routes one host's touches and mouse to the interface, once a frame: each finger goes to the
/// top-most touchable widget under it, only in roots served by an enabled input camera.
/// Each kind of event goes to the nearest object, from the one hit upwards, that handles it, so a
/// label or icon on a button does not take the button's clicks; a touchable widget with no
/// handler above it (a blocker) swallows the touch.
/// </summary>
internal sealed class UIEventSystem(UIWorld world)
{
    private readonly Dictionary<int, UITouch> _touches = [];
    private readonly List<UIRoot> _served = [];
    private int _processedFrame = -1;

    public int CurrentTouchId { get; private set; } = -1;

    public UITouch? CurrentTouch { get; private set; }

    public SceneObject? Hovered { get; private set; }

    public SceneObject? Selected { get; private set; }

    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>The last finger or mouse position of this frame was over a touchable widget.</summary>
    public bool IsOverUI { get; private set; }

    public void Select(SceneObject? target)
    {
        if (ReferenceEquals(Selected, target)) return;
        var previous = Selected;
        // Stored before either call, so a handler that reads the selection already sees the new
        // object.
        Selected = target;
        if (previous.IsAlive()) Send<ISelectHandler, bool>(previous, false, static (h, on) => h.OnSelect(on));
        if (target.IsAlive()) Send<ISelectHandler, bool>(target, true, static (h, on) => h.OnSelect(on));
    }

    public void Process(float dragThreshold)
    {
        var frame = Time.FrameCount;
        // Several cameras may call in one frame; the first one's drag threshold then holds for
        // every finger.
        if (_processedFrame == frame) return;
        _processedFrame = frame;

        _served.Clear();
        foreach (var camera in world.InputCameras)
            if (camera.IsActiveAndEnabled && camera.SceneObject.GetComponentInParent<UIRoot>() is { } root && !_served.Contains(root)) _served.Add(root);
        if (_served.Count == 0) return;
        var entries = world.Collect();

        var input = EngineHost.Require().Input;
        IsOverUI = false;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++) Route(touches[i], entries, dragThreshold);

        // While the left button is held, hover stays where it was and the wheel is ignored.
        if (!input.GetMouseButton(0))
        {
            var under = UITree.HitTest(entries, input.MousePosition, _served)?.SceneObject;
            IsOverUI |= under is not null;
            var over = FindUp<IHoverHandler>(under);
            if (!ReferenceEquals(over, Hovered))
            {
                var previous = Hovered;
                Hovered = over;
                // The object hovered earlier may have been destroyed since, hence the check before
                // telling it.
                if (previous.IsAlive()) Send<IHoverHandler, bool>(previous, false, static (h, on) => h.OnHover(on));
                if (over.IsAlive()) Send<IHoverHandler, bool>(over, true, static (h, on) => h.OnHover(on));
            }
            var wheel = input.MouseScrollDelta.Y;
            if (wheel != 0f && FindUp<IScrollHandler>(under) is { } scrollTarget)
                Send<IScrollHandler, float>(scrollTarget, wheel, static (h, delta) => h.OnScroll(delta));
        }
        CurrentTouchId = -1;
        CurrentTouch = null;
    }

    private void Route(Touch touch, List<UITree.Entry> entries, float dragThreshold)
    {
        if (!_touches.TryGetValue(touch.FingerId, out var state)) _touches[touch.FingerId] = state = new UITouch(touch.FingerId);
        state.Position = touch.Position;
        state.Delta = touch.DeltaPosition;
        state.Current = UITree.HitTest(entries, touch.Position, _served)?.SceneObject;
        IsOverUI |= state.Current is not null;
        CurrentTouchId = touch.FingerId;
        CurrentTouch = state;
        LastTouchPosition = touch.Position;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // The targets are fixed here for the whole gesture, so the release reaches the
                // object that was pressed even if the finger has left it.
                state.Start = state.Current;
                state.Pressed = FindUp<IPressHandler>(state.Current);
                state.ClickTarget = FindUp<IClickHandler>(state.Current);
                state.StartPosition = touch.Position;
                state.IsDragging = false;
                state.DragTarget = null;
                // Pressing where nothing takes the focus passes null, which clears the selection.
                Select(FindUp<ISelectHandler>(state.Current));
                if (state.Pressed is { } pressed) Send<IPressHandler, bool>(pressed, true, static (h, down) => h.OnPress(down));
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Move(state, dragThreshold);
                break;
            default:
                // The last movement is delivered first, so a drag handler gets it before its
                // OnDragEnd.
                Move(state, dragThreshold);
                Release(state);
                break;
        }
    }

    private static void Move(UITouch state, float dragThreshold)
    {
        // Null when the press hit no widget or the gesture was already released; such movement is
        // ignored.
        if (state.Start is null) return;
        if (!state.IsDragging && Vector2.Distance(state.Position, state.StartPosition) > dragThreshold)
        {
            // Set even when no drag handler is found, so a finger that travelled too far no longer
            // clicks.
            state.IsDragging = true;
            state.DragTarget = FindUp<IDragHandler>(state.Start);
            if (state.DragTarget is { } target) Send<IDragHandler, bool>(target, true, static (h, _) => h.OnDragStart());
            // The whole way from the press counts, so a drag does not lag the finger by the threshold.
            if (state.DragTarget is { } first) Send<IDragHandler, Vector2>(first, state.Position - state.StartPosition, static (h, moved) => h.OnDrag(moved));
            // The total just sent includes this frame's delta. With a threshold of 8, moving from
            // (100, 100) to (106, 106) is about 8.5 pixels and sends (6, 6); going on would count
            // the last step twice.
            return;
        }
        if (state.IsDragging && state.Delta != Vector2.Zero && state.DragTarget.IsAlive())
            Send<IDragHandler, Vector2>(state.DragTarget, state.Delta, static (h, delta) => h.OnDrag(delta));
    }

    private static void Release(UITouch state)
    {
        var pressed = state.Pressed;
        var click = state.ClickTarget;
        if (state.IsDragging && state.DragTarget.IsAlive()) Send<IDragHandler, bool>(state.DragTarget, false, static (h, _) => h.OnDragEnd());
        if (pressed.IsAlive()) Send<IPressHandler, bool>(pressed, false, static (h, down) => h.OnPress(down));
        // The search is repeated from where the finger is now, so pressing a button's label and
        // lifting over its icon still clicks, while lifting over another button does not.
        if (click.IsAlive() && !state.IsDragging && ReferenceEquals(FindUp<IClickHandler>(state.Current), click))
            Send<IClickHandler, bool>(click, false, static (h, _) => h.OnClick());
        state.Pressed = null;
        state.ClickTarget = null;
        // Without a start, Move ignores this finger until its next began phase.
        state.Start = null;
        state.DragTarget = null;
        state.IsDragging = false;
    }

    private static SceneObject? FindUp<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            // Straight from the component list: hovering runs this every frame.
            var components = t.SceneObject.ComponentList;
            // Disabled handlers are passed over, so the event can go to a parent instead. The
            // object is returned rather than the component, because Send calls each enabled
            // handler of that type on it.
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T and Component { IsActiveAndEnabled: true }) return t.SceneObject;
        }
        return null;
    }

    /// <param name="argument">Passed through to <paramref name="call"/>, so the calls capture nothing.</param>
    private static void Send<T, TArgument>(SceneObject target, TArgument argument, Action<T, TArgument> call) where T : class
    {
        foreach (var handler in target.GetComponents<T>())
        {
            // Checked again for each handler, since an earlier one in this loop may have disabled
            // it.
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                call(handler, argument);
            }
            catch (Exception e)
            {
                // Logging instead of rethrowing lets the remaining handlers run and lets Process
                // reach the lines that clear the current touch.
                Log.Exception(e, $"{handler.GetType().Name} failed handling a touch on {target.Name}");
            }
        }
    }
}
