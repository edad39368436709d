using System.Numerics;
using System.Runtime.CompilerServices;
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
internal sealed class UIEventSystem
{
    private static readonly ConditionalWeakTable<EngineHost, UIEventSystem> _systems = new();

    private readonly Dictionary<int, UITouch> _touches = [];
    private int _processedFrame = -1;

    public static UIEventSystem Current => _systems.GetValue(EngineHost.Require(), static _ => new UIEventSystem());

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
        Selected = target;
        if (previous.IsAlive()) Send<ISelectHandler>(previous, h => h.OnSelect(false));
        if (target.IsAlive()) Send<ISelectHandler>(target, h => h.OnSelect(true));
    }

    public void Process(float dragThreshold)
    {
        var frame = Time.FrameCount;
        if (_processedFrame == frame) return;
        _processedFrame = frame;

        var served = new HashSet<UIRoot>();
        foreach (var camera in EngineObject.FindObjectsOfType<InputCamera>())
            if (camera.IsActiveAndEnabled && camera.SceneObject.GetComponentInParent<UIRoot>() is { } root) served.Add(root);
        if (served.Count == 0) return;
        var entries = UITree.Collect();
        entries.RemoveAll(e => !served.Contains(e.Root));

        var input = EngineHost.Require().Input;
        IsOverUI = false;
        foreach (var touch in input.Touches) Route(touch, entries, dragThreshold);

        if (!input.GetMouseButton(0))
        {
            var under = UITree.HitTest(entries, input.MousePosition)?.SceneObject;
            IsOverUI |= under is not null;
            var over = FindUp<IHoverHandler>(under);
            if (!ReferenceEquals(over, Hovered))
            {
                var previous = Hovered;
                Hovered = over;
                if (previous.IsAlive()) Send<IHoverHandler>(previous, h => h.OnHover(false));
                if (over.IsAlive()) Send<IHoverHandler>(over, h => h.OnHover(true));
            }
            var wheel = input.MouseScrollDelta.Y;
            if (wheel != 0f && FindUp<IScrollHandler>(under) is { } scrollTarget) Send<IScrollHandler>(scrollTarget, h => h.OnScroll(wheel));
        }
        CurrentTouchId = -1;
        CurrentTouch = null;
    }

    private void Route(Touch touch, List<UITree.Entry> entries, float dragThreshold)
    {
        if (!_touches.TryGetValue(touch.FingerId, out var state)) _touches[touch.FingerId] = state = new UITouch(touch.FingerId);
        state.Position = touch.Position;
        state.Delta = touch.DeltaPosition;
        state.Current = UITree.HitTest(entries, touch.Position)?.SceneObject;
        IsOverUI |= state.Current is not null;
        CurrentTouchId = touch.FingerId;
        CurrentTouch = state;
        LastTouchPosition = touch.Position;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                state.Start = state.Current;
                state.Pressed = FindUp<IPressHandler>(state.Current);
                state.ClickTarget = FindUp<IClickHandler>(state.Current);
                state.StartPosition = touch.Position;
                state.IsDragging = false;
                state.DragTarget = null;
                Select(FindUp<ISelectHandler>(state.Current));
                if (state.Pressed is { } pressed) Send<IPressHandler>(pressed, h => h.OnPress(true));
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Move(state, dragThreshold);
                break;
            default:
                Move(state, dragThreshold);
                Release(state);
                break;
        }
    }

    private static void Move(UITouch state, float dragThreshold)
    {
        if (state.Start is null) return;
        if (!state.IsDragging && Vector2.Distance(state.Position, state.StartPosition) > dragThreshold)
        {
            state.IsDragging = true;
            state.DragTarget = FindUp<IDragHandler>(state.Start);
            if (state.DragTarget is { } target) Send<IDragHandler>(target, h => h.OnDragStart());
            // The whole way from the press counts, so a drag does not lag the finger by the threshold.
            var moved = state.Position - state.StartPosition;
            if (state.DragTarget is { } first) Send<IDragHandler>(first, h => h.OnDrag(moved));
            return;
        }
        if (state.IsDragging && state.Delta != Vector2.Zero && state.DragTarget.IsAlive())
            Send<IDragHandler>(state.DragTarget, h => h.OnDrag(state.Delta));
    }

    private static void Release(UITouch state)
    {
        var pressed = state.Pressed;
        var click = state.ClickTarget;
        if (state.IsDragging && state.DragTarget.IsAlive()) Send<IDragHandler>(state.DragTarget, h => h.OnDragEnd());
        if (pressed.IsAlive()) Send<IPressHandler>(pressed, h => h.OnPress(false));
        if (click.IsAlive() && !state.IsDragging && ReferenceEquals(FindUp<IClickHandler>(state.Current), click))
            Send<IClickHandler>(click, h => h.OnClick());
        state.Pressed = null;
        state.ClickTarget = null;
        state.Start = null;
        state.DragTarget = null;
        state.IsDragging = false;
    }

    private static SceneObject? FindUp<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var handler in t.SceneObject.GetComponents<T>())
                if (handler is Component { IsActiveAndEnabled: true }) return t.SceneObject;
        return null;
    }

    private static void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{handler.GetType().Name} failed handling a touch on {target.Name}");
            }
        }
    }
}
