using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Events;

namespace Engine.Tests.UI;

/// <summary>
/// A test host with one interface root (720 units high on a 1280 x 720 screen, so one unit is
/// one pixel and root point (0, 0) is screen pixel (640, 360)) and an input camera, plus helpers
/// that press, drag and release the mouse through the host's input.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(float frameSeconds = 1f / 60f)
    {
        Host = new TestHost(frameSeconds);
        RootObject = new SceneObject("UI Root");
        Root = RootObject.AddComponent<UIRoot>();
        Camera = RootObject.AddComponent<InputCamera>();
    }

    public TestHost Host { get; }

    public SceneObject RootObject { get; }

    public UIRoot Root { get; }

    public InputCamera Camera { get; }

    public static Vector2 ScreenOf(float x, float y) => new(640f + x, 360f + y);

    /// <summary>Adds a child object with a component at a root-space position.</summary>
    public T Add<T>(string name, Transform? parent = null, float x = 0, float y = 0) where T : Component
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent ?? RootObject.Transform, false);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        return obj.AddComponent<T>();
    }

    public void Press(Vector2 screen)
    {
        Host.Engine.Input.SetMousePosition(screen);
        Host.Engine.Input.SetMouseButton(0, true);
        Host.StepFrame();
    }

    public void MoveTo(Vector2 screen)
    {
        Host.Engine.Input.SetMousePosition(screen);
        Host.StepFrame();
    }

    public void Release()
    {
        Host.Engine.Input.SetMouseButton(0, false);
        Host.StepFrame();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    public void Dispose() => Host.Dispose();
}
