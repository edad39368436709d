using System.Numerics;
using Engine.Hosting;
using Engine.Devices;

namespace Engine;

/// <summary>This frame's input on the running host, for game code.</summary>
public static class Input
{
    private static InputState State
    {
        get
        {
            var host = EngineHost.Require();
            return host.InputHeld ? host.IdleInput : host.Input;
        }
    }

    /// <summary>
    /// While held (by a system overlay over the whole window) the game's reads see no keys, buttons or
    /// touches; the holder reads <see cref="Devices"/>. The interface's own routing is not affected.
    /// </summary>
    public static bool IsHeld
    {
        get => EngineHost.Require().InputHeld;
        set => EngineHost.Require().InputHeld = value;
    }

    /// <summary>This frame's devices, held or not: for the overlay that holds the input.</summary>
    public static InputState Devices => EngineHost.Require().Input;

    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Pointer movement this frame in pixels, also while mouse-look holds the pointer.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>See <see cref="InputState.AllowMouseLook"/>.</summary>
    public static bool AllowMouseLook
    {
        get => State.AllowMouseLook;
        set => State.AllowMouseLook = value;
    }

    public static bool MouseLook => State.MouseLook;

    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static string InputString => State.InputString;

    public static Vector3 Acceleration => State.Acceleration;

    public static int TouchCount => State.TouchCount;

    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool BackPressed => State.BackPressed;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
}
