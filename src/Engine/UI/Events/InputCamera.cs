using System.Numerics;
using Engine.Core;

namespace Engine.UI.Events;

/// <summary>
/// Lets touches and the mouse reach the widgets of the interface root it sits in (on the root or
/// below it). Switching it off blocks every touch to those widgets, as screens do during
/// transitions. The statics describe the finger being handled while a widget handles an event.
/// </summary>
public class InputCamera : Component
{
    /// <summary>How far, in screen pixels, a finger moves before its press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The finger being handled during an event (0 for the mouse), else -1.</summary>
    public static int CurrentTouchId => UIWorld.Current.Events.CurrentTouchId;

    public static UITouch? CurrentTouch => UIWorld.Current.Events.CurrentTouch;

    /// <summary>The object under the finger being handled.</summary>
    public static SceneObject? CurrentObject => UIWorld.Current.Events.CurrentTouch?.Current;

    public static SceneObject? HoveredObject => UIWorld.Current.Events.Hovered;

    /// <summary>The object holding the keyboard focus (a text field), if any.</summary>
    public static SceneObject? SelectedObject
    {
        get => UIWorld.Current.Events.Selected;
        set => UIWorld.Current.Events.Select(value);
    }

    /// <summary>Where the last finger was seen, in screen pixels.</summary>
    public static Vector2 LastTouchPosition => UIWorld.Current.Events.LastTouchPosition;

    /// <summary>The finger or mouse was over a touchable widget this frame.</summary>
    public static bool IsOverUI => UIWorld.Current.Events.IsOverUI;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the running engine's enabled input cameras on active objects.</summary>
    public static void GetEnabled(List<InputCamera> results)
    {
        results.Clear();
        results.AddRange(UIWorld.Current.InputCameras);
    }

    protected override void OnEnable() => UIWorld.Of(this).InputCameras.Add(this);

    protected override void OnDisable() => UIWorld.Of(this).InputCameras.Remove(this);

    protected override void Update() => UIWorld.Of(this).Events.Process(DragThreshold);
}
