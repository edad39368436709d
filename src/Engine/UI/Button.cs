using Engine.Core;
using Engine.Maths;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A clickable object: its click list runs when it is clicked while enabled, and its target
/// widget takes the default, hover, pressed or disabled colour. Needs a widget on its object,
/// which it makes touchable.
/// </summary>
public class Button : Component, IPressHandler, IClickHandler, IHoverHandler
{
    private readonly CallbackList _clicked = new();
    [Serialized] private bool _isEnabled = true;
    [Serialized] private Color? _defaultColor;
    private bool _pressed;
    private bool _hovered;

    /// <summary>The widget whose colour shows the button's state; the widget on the button's object when unset.</summary>
    public Widget? TweenTarget { get; set; }

    public Color HoverColor { get; set; } = new(0.88f, 0.88f, 0.88f);

    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color DisabledColor { get; set; } = Color.Gray;

    /// <summary>The colour at rest; taken from the target widget (the own one before the button wakes) when not set.</summary>
    public Color DefaultColor
    {
        get => _defaultColor ?? (TweenTarget ?? GetComponent<Widget>())?.Color ?? Color.White;
        set
        {
            _defaultColor = value;
            ApplyState();
        }
    }

    public CallbackList Clicked => _clicked;

    public event Action? Pressed;

    public event Action? Released;

    // Set only around a callback on the calling thread, so runs on other threads never see it.
    [ThreadStatic] private static Button? _current;

    /// <summary>The button whose click list is running.</summary>
    public static Button? Current
    {
        get => _current;
        private set => _current = value;
    }

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value) return;
            _isEnabled = value;
            if (!value) _pressed = false;
            ApplyState();
        }
    }

    public virtual void OnPress(bool pressed)
    {
        if (!_isEnabled) return;
        _pressed = pressed;
        ApplyState();
        if (pressed) Pressed?.Invoke();
        else Released?.Invoke();
    }

    public virtual void OnHover(bool over)
    {
        _hovered = over;
        ApplyState();
    }

    public virtual void OnClick()
    {
        if (!_isEnabled) return;
        var previous = Current;
        Current = this;
        try
        {
            _clicked.Invoke();
        }
        finally
        {
            Current = previous;
        }
    }

    protected override void Awake()
    {
        TweenTarget ??= GetComponent<Widget>();
        if (GetComponent<Widget>() is { } own) own.RaycastTarget = true;
        _defaultColor ??= TweenTarget?.Color;
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ApplyState();
    }

    private void ApplyState()
    {
        if (TweenTarget is null || !TweenTarget.IsAlive()) return;
        TweenTarget.Color = !_isEnabled ? DisabledColor : _pressed ? PressedColor : _hovered ? HoverColor : DefaultColor;
    }
}
