using System.Numerics;
using Engine.Hosting;
using Engine.Devices;

namespace Engine;

/// <summary>This frame's input on the running host, for game code.</summary>
public static class Input
{
    private static InputState State => EngineHost.Require().Input;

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
