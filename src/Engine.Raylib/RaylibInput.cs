using System.Numerics;
using System.Text;
using Engine.Devices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies the window's mouse, keyboard and size into the engine's input state each frame.
/// Mouse positions turn from Raylib's top-left origin into the engine's bottom-left one.
/// </summary>
internal sealed class RaylibInput
{
    private readonly StringBuilder _typed = new();
    private readonly HashSet<KeyboardKey> _tapped = [];
    private readonly HashSet<KeyCode> _held = [];
    private int _frame;
    private bool _pointerHeld;
    private bool _rebase;
    private Vector2 _pointerOffset;
    private Vector2 _lastPointer;

    /// <summary>Clicks and keys played over the window's own input, frame by frame.</summary>
    public InputScript? Script { get; set; }

    public void Feed(InputState input, Display display)
    {
        display.Width = Rl.GetScreenWidth();
        display.Height = Rl.GetScreenHeight();
        display.Dpi = 96f * Rl.GetWindowScaleDPI().X;

        _frame++;
        var mouse = Script?.PointerAt(_frame) ?? Rl.GetMousePosition();
        // Holding the pointer warps it to the window's middle; the warp is carried as an offset so
        // the position the engine sees moves on smoothly and the view does not jump.
        if (_rebase)
        {
            _pointerOffset = _lastPointer - mouse;
            _rebase = false;
        }
        mouse += _pointerHeld ? _pointerOffset : Vector2.Zero;
        _lastPointer = mouse;
        input.SetMousePosition(new Vector2(mouse.X, display.Height - mouse.Y));
        input.SetMouseButton(0, Rl.IsMouseButtonDown(MouseButton.Left) || Scripted(step => step.Kind == InputScript.StepKind.Click));
        input.SetMouseButton(1, Rl.IsMouseButtonDown(MouseButton.Right) || Scripted(step => step.Kind == InputScript.StepKind.Right));
        input.SetMouseButton(2, Rl.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Rl.GetMouseWheelMoveV();
        if (Script is not null) wheel.Y += Script.At(_frame).Sum(step => step.Wheel);
        if (wheel != Vector2.Zero) input.AddScroll(wheel);
        HoldPointer(input.MouseLook);

        // A key pressed and let go between two frames still counts as held for one frame,
        // so a quick tap of the back key is never lost.
        _tapped.Clear();
        for (var key = (KeyboardKey)Rl.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Rl.GetKeyPressed()) _tapped.Add(key);
        // Several Raylib keys may press one engine key (both Enter keys are Return).
        _held.Clear();
        foreach (var (engineKey, raylibKey) in KeyMap.Keys)
            if (Rl.IsKeyDown(raylibKey) || _tapped.Contains(raylibKey)) _held.Add(engineKey);
        if (Script is not null)
            foreach (var step in Script.At(_frame))
                if (step.Key is { } key) _held.Add(key);
        foreach (var (engineKey, _) in KeyMap.Keys) input.SetKey(engineKey, _held.Contains(engineKey));

        // Only printable characters are typed text; Backspace, Delete, Return and the arrows
        // reach text fields as keys.
        _typed.Clear();
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            if (c >= 32 && c != 127) _typed.Append(char.ConvertFromUtf32(c));
        if (Script is not null)
            foreach (var step in Script.At(_frame))
                if (step.Kind == InputScript.StepKind.Type) _typed.Append(step.Text);
        if (_typed.Length > 0) input.AddText(_typed.ToString());
    }

    // Mouse-look hides the pointer and holds it in the window, so turning never runs into an edge.
    private void HoldPointer(bool held)
    {
        if (held == _pointerHeld) return;
        _pointerHeld = held;
        _rebase = held;
        if (held) Rl.DisableCursor();
        else Rl.EnableCursor();
    }

    /// <summary>The file the script wants this frame's picture in, or null.</summary>
    public string? ShotPath => Script?.At(_frame).FirstOrDefault(step => step.Kind == InputScript.StepKind.Shot)?.Text;

    private bool Scripted(Func<InputScript.Step, bool> match) => Script is not null && Script.At(_frame).Any(match);
}
