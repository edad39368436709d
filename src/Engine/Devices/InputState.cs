using System.Numerics;
using System.Text;

namespace Engine.Devices;

/// <summary>
/// The input of one frame. A backend (or a test) writes the raw state of the devices between
/// frames; at the start of each frame the host latches it, which works out what was pressed and
/// released since the last frame. The left mouse button stands in for finger 0, except in
/// mouse-look, where the pointer is held and its movement turns the view. Screen positions are
/// pixels with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    private const int MouseButtons = 3;

    private readonly HashSet<KeyCode> _rawKeys = [];
    private readonly HashSet<KeyCode> _keys = [];
    private readonly HashSet<KeyCode> _previousKeys = [];
    private readonly bool[] _rawButtons = new bool[MouseButtons];
    private readonly bool[] _buttons = new bool[MouseButtons];
    private readonly bool[] _previousButtons = new bool[MouseButtons];
    private readonly StringBuilder _rawText = new();
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _rawTouches = [];
    private Vector2 _rawMouse;
    private Vector2 _previousMouse;
    private Vector2 _rawScroll;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive Y is away from the player.</summary>
    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string InputString { get; private set; } = string.Empty;

    public Vector3 Acceleration { get; set; } = new(0, -1, 0);

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public bool AnyKeyDown { get; private set; }

    /// <summary>Whatever is on screen can be turned by mouse-look; without it the right button toggles nothing.</summary>
    public bool AllowMouseLook { get; set; }

    /// <summary>The right button toggled mouse-look on and neither it nor the back key has left it since.</summary>
    public bool MouseLook { get; private set; }

    // Raw device state, written by the backend or a test.
    public void SetMousePosition(Vector2 position) => _rawMouse = position;

    public void SetMouseButton(int button, bool held) => _rawButtons[button] = held;

    public void SetKey(KeyCode key, bool held)
    {
        if (held) _rawKeys.Add(key);
        else _rawKeys.Remove(key);
    }

    public void AddScroll(Vector2 delta) => _rawScroll += delta;

    public void AddText(string text) => _rawText.Append(text);

    /// <summary>A finger besides the mouse's for the next frame, as a touch screen (or a test) reports it.</summary>
    public void AddTouch(Touch touch) => _rawTouches.Add(touch);

    /// <summary>Takes the raw state as this frame's input; <paramref name="deltaTime"/> is the frame's unscaled length.</summary>
    public void Latch(float deltaTime)
    {
        // Plain loops over the sets: the set-to-set helpers box an enumerator every frame.
        _previousKeys.Clear();
        foreach (var key in _keys) _previousKeys.Add(key);
        _keys.Clear();
        var newKey = false;
        foreach (var key in _rawKeys)
        {
            _keys.Add(key);
            newKey |= !_previousKeys.Contains(key);
        }
        Array.Copy(_buttons, _previousButtons, MouseButtons);
        Array.Copy(_rawButtons, _buttons, MouseButtons);
        _previousMouse = MousePosition;
        MousePosition = _rawMouse;
        MouseDelta = MousePosition - _previousMouse;
        MouseScrollDelta = _rawScroll;
        _rawScroll = Vector2.Zero;
        InputString = _rawText.Length == 0 ? "" : _rawText.ToString();
        _rawText.Clear();
        AnyKeyDown = newKey;
        for (var button = 0; button < MouseButtons; button++) AnyKeyDown |= GetMouseButtonDown(button);

        var looking = MouseLook;
        if (!AllowMouseLook || GetKeyDown(KeyCode.Escape)) MouseLook = false;
        else if (GetMouseButtonDown(1)) MouseLook = !MouseLook;
        // Whatever the pointer travelled before mouse-look took hold of it is no turn of the view.
        if (MouseLook && !looking) MouseDelta = Vector2.Zero;

        _touches.Clear();
        _touches.AddRange(_rawTouches);
        _rawTouches.Clear();
        // In mouse-look the left button fires instead of dragging.
        if (MouseLook) return;
        var phase = (_buttons[0], _previousButtons[0]) switch
        {
            (true, false) => TouchPhase.Began,
            (true, true) => MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            (false, true) => TouchPhase.Ended,
            _ => (TouchPhase?)null,
        };
        if (phase is { } p) _touches.Add(new Touch(0, MousePosition, p == TouchPhase.Began ? Vector2.Zero : MouseDelta, p, deltaTime));
    }

    public bool GetKey(KeyCode key) => _keys.Contains(key);

    public bool GetKeyDown(KeyCode key) => _keys.Contains(key) && !_previousKeys.Contains(key);

    public bool GetKeyUp(KeyCode key) => !_keys.Contains(key) && _previousKeys.Contains(key);

    public bool GetMouseButton(int button) => _buttons[button];

    public bool GetMouseButtonDown(int button) => _buttons[button] && !_previousButtons[button];

    public bool GetMouseButtonUp(int button) => !_buttons[button] && _previousButtons[button];

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The back key was pressed this frame; every reader this frame sees it.</summary>
    public bool BackPressed => GetKeyDown(KeyCode.Escape);
}
