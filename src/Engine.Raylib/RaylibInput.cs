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

    public void Feed(InputState input, Display display)
    {
        display.Width = Rl.GetScreenWidth();
        display.Height = Rl.GetScreenHeight();
        display.Dpi = 96f * Rl.GetWindowScaleDPI().X;

        var mouse = Rl.GetMousePosition();
        input.SetMousePosition(new Vector2(mouse.X, display.Height - mouse.Y));
        input.SetMouseButton(0, Rl.IsMouseButtonDown(MouseButton.Left));
        input.SetMouseButton(1, Rl.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, Rl.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Rl.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);

        // A key pressed and let go between two frames still counts as held for one frame,
        // so a quick tap of the back key is never lost.
        _tapped.Clear();
        for (var key = (KeyboardKey)Rl.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Rl.GetKeyPressed()) _tapped.Add(key);
        foreach (var (engineKey, raylibKey) in KeyMap.Keys)
            input.SetKey(engineKey, Rl.IsKeyDown(raylibKey) || _tapped.Contains(raylibKey));

        _typed.Clear();
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            if (c >= 32) _typed.Append(char.ConvertFromUtf32(c));
        if (Rl.IsKeyPressed(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace)) _typed.Append('\b');
        if (Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter)) _typed.Append('\n');
        if (_typed.Length > 0) input.AddText(_typed.ToString());
    }
}
